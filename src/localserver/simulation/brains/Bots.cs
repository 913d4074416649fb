/*
 * Builds server-played animals with a name, a skin and a brain, and can age a fresh population.
 * Make returns the bot without adding it to the world itself. GiveHeadStart then works on the
 * animals already there.
 */
namespace Wildkin.LocalServer.Simulation;

/// <summary>Makes the animals that the server plays.</summary>
internal static class Bots
{
    /// <summary>One bot in this many is a dawdler.</summary>
    private const int DAWDLER_EVERY = 4;

    private const int LIGHTEST_HEAD_START = 300;
    private const int HEAVIEST_HEAD_START = 3600;

    private static readonly string[] Names =
    [
        "Bamboo", "Stripes", "Moo", "Trunk", "Pip", "Rusty", "Bandit", "Biscuit", "Bruno", "Waffles", "Noodle", "Pickle",
        "Mochi", "Nugget", "Clover", "Ziggy", "Pumpkin", "Tofu", "Maple", "Bean", "Chomp", "Socks", "Juniper", "Pebble",
        "Fudge", "Acorn", "Nibbles", "Mango", "Otis", "Hazel", "Dumpling", "Sprout", "Boulder", "Ginger", "Muffin", "Fern",
        "Crumble", "Olive", "Radish", "Snout",
    ];

    public static Animal Make(World world)
    {
        // Names repeat only once all of them are taken.
        var unused = Names.Except(world.Animals.Select(animal => animal.Nickname)).ToArray();
        var name = world.Random.OneOf(unused.Length > 0 ? unused : Names);
        var bot = new Animal(world, name, world.Random.OneOf([.. world.Rules.Skins.Keys]));
        var brains = world.Animals.Select(animal => animal.Brain).OfType<BotBrain>().ToList();
        // Counted before the new bot has its brain. With none yet, 0 <= 0 makes the first a
        // dawdler; the next needs 4 bots present, so the fifth is one too.
        bot.Brain = new BotBrain(bot, isDawdler: brains.Count(brain => brain.IsDawdler) * DAWDLER_EVERY <= brains.Count);
        return bot;
    }

    /// <summary>Spreads the first bots' masses as in a match long under way. Dawdlers have been bitten, if anything.</summary>
    public static void GiveHeadStart(World world)
    {
        for (var i = 0; i < world.Animals.Count; i++)
        {
            // Each animal gets its own slice of the range, so masses spread evenly: the second of
            // four lands between 0.25 and 0.5, or 1125 to 1950 for an ordinary bot.
            var (bot, seniority) = (world.Animals[i], (i + world.Random.NextSingle()) / world.Animals.Count);
            bot.GrowUp((int)(bot.Brain is BotBrain { IsDawdler: true }
                ? Animal.BIRTH_MASS * float.Lerp(0.6f, 0.8f, seniority)
                : float.Lerp(LIGHTEST_HEAD_START, HEAVIEST_HEAD_START, seniority)));
        }
    }
}
