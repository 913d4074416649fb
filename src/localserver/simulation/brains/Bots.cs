namespace Wildkin.LocalServer.Simulation;

/// <summary>Makes the animals that the server plays.</summary>
internal static class Bots
{
    private const float HEAVIEST_HEAD_START = 2400;

    private static readonly string[] Names =
    [
        "Bamboo", "Stripes", "Moo", "Trunk", "Pip", "Rusty", "Bandit", "Biscuit", "Bruno", "Waffles", "Noodle", "Pickle",
        "Mochi", "Nugget", "Clover", "Ziggy", "Pumpkin", "Tofu", "Maple", "Bean", "Chomp", "Socks", "Juniper", "Pebble",
        "Fudge", "Acorn", "Nibbles", "Mango", "Otis", "Hazel", "Dumpling", "Sprout", "Boulder", "Ginger", "Muffin", "Fern",
        "Crumble", "Olive", "Radish", "Snout",
    ];

    public static Animal Make(World world)
    {
        var unused = Names.Except(world.Animals.Select(animal => animal.Nickname)).ToArray();
        var name = world.Random.OneOf(unused.Length > 0 ? unused : Names);
        var bot = new Animal(world, name, world.Random.OneOf([.. world.Rules.Skins.Keys]));
        bot.Brain = new BotBrain(bot);
        return bot;
    }

    /// <summary>Spreads the first bots' masses as in a match long under way: a few heavy ones and many light.</summary>
    public static void GiveHeadStart(World world)
    {
        for (var i = 0; i < world.Animals.Count; i++)
        {
            var seniority = (i + world.Random.NextSingle()) / world.Animals.Count;
            world.Animals[i].GrowUp((int)(Animal.BIRTH_MASS * MathF.Pow(HEAVIEST_HEAD_START / Animal.BIRTH_MASS, seniority)));
        }
    }
}
