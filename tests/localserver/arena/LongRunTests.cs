/*
 * Plays seeded matches through Match, joins MirrorClients and lets them be steered by a
 * ScriptedPlayer or by the test itself. The results are judged over minutes of arena time, mostly
 * as ranges or as a median over several seeds. World.Time counts seconds, while the arena's own
 * clock counts milliseconds. The seeds are fixed, so a change to the simulation can shift these
 * results without breaking a single rule of play.
 */
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.LocalServer.Simulation;
using static Wildkin.Common.Records.NetworkTransformData;

namespace Wildkin.LocalServer.Tests.Arenas;

/// <summary>Whole matches among the bots. The mirror clients check every message on the way.</summary>
public sealed class LongRunTests
{
    /// <summary>
    /// Flags that must turn up on something other than a player's kind of object. MirrorClient
    /// gathers those apart from the animals' flags, so an animal that sprints does not count here.
    /// </summary>
    private static readonly AnimationState[] CritterMoves =
    [
        AnimationState.lunge, AnimationState.sprint, AnimationState.fly, AnimationState.burrow, AnimationState.agility,
        AnimationState.spit, AnimationState.leap,
    ];

    [Fact]
    public void EveryOperationFlagAndKindOfObjectOccursInOrdinaryPlay()
    {
        var match = new Match(seed: 7, debugColliders: true);
        var players = new List<MirrorClient>();
        // At least two visits and at most twelve, ending early once nothing is missing. Each visit
        // lasts 240 simulated seconds.
        for (var visit = 0; visit < 12 && (visit < 2 || NotYetSeenBy(players).Any()); visit++)
        {
            var visitors = new[] { SkinID.racoon, SkinID.cow, SkinID.tigerWhite }
                .Select(skin => match.Join($"{skin} {visit}", skin)).ToList();
            var scripts = visitors.Select((client, i) => new ScriptedPlayer(match, client, visit * 3 + i)).ToList();
            for (var second = 0; second < 240; second += 10)
            {
                match.Run(10);
                // A client whose animal is gone asks for a revive, so that it keeps playing; the
                // others chat.
                foreach (var client in visitors)
                    client.Request(client.Own is null ? OperationCodes.revive : OperationCodes.chatInput, "hello");
            }

            scripts.ForEach(script => script.Stop());
            visitors.ForEach(match.Arena.Leave);
            // Added only after the visit, so the loop's condition judges finished visits.
            players.AddRange(visitors);
        }

        // On failure the list itself names what is missing, such as "operation spitExplode".
        Assert.Empty(NotYetSeenBy(players));
        Assert.InRange(match.World.Animals.Count, 16, 23);
    }

    [Fact]
    public void ACarefulNewcomerLevelsUpAtOnceAndReachesTheTopTenInAFewMinutes()
    {
        var times = Enumerable.Range(1, 7).Select(seed =>
        {
            var match = new Match(seed: seed);
            var player = match.Join("Newcomer");
            _ = new ScriptedPlayer(match, player, seed);
            match.RunUntil("the first level-up", () => player.Level > 1, limitSeconds: 25);
            // Ends at death, at tenth place or at 300 s. A run that hits the time limit thus
            // yields about 300, which is above the accepted range.
            while (player.Own is not null && player.Place > 10 && match.World.Time < 300)
                match.Tick();

            return player.Own is null ? double.PositiveInfinity : match.World.Time;
        });

        // The middle of seven sorted times. Deaths count as infinity and sort last, so three of
        // them can be borne, but a fourth makes the median infinite.
        var median = times.Order().ElementAt(3);
        Assert.InRange(median, 100, 280);
    }

    [Fact]
    public void AHeedlessNewcomerHatchesFarFromTheHedgeHasCompanyAndLivesThroughTheFirstMinute()
    {
        var (looks, looksAtCompany) = (0, 0);
        for (var seed = 1; seed <= 6; seed++)
        {
            var match = new Match(seed: seed);
            var player = match.Join("Newcomer");
            // Kept from the start, so the last check concerns this very animal.
            var me = player.Animal;
            Assert.InRange(me.Position.Length(), 0, 20);
            for (var second = 0; second < 60; second++, looks++)
            {
                // Takes the first offer at once, so the animal does not linger over a choice.
                if (me.IsChoosing)
                    player.Pick(me.Offers()[0].Id, me.Offers()[0].Upgrade);

                player.Steer(Heading.ToDirection(20 * second));
                match.Run(1);
                if (match.World.Animals.Exists(other => other != me && me.GapTo(other) < me.Sight))
                    looksAtCompany++;
            }

            Assert.True(me.IsAlive);
        }

        // Six seeds of 60 looks make 360, so another animal must be in sight in at least 180 of
        // them.
        Assert.InRange(looksAtCompany, looks / 2, looks);
    }

    [Fact]
    public void TheSameSeedGivesTheSameMatch()
    {
        static List<(Vector2, int)> Play(int seed)
        {
            var match = new Match(seed: seed);
            match.Join("Watcher");
            match.Run(30);
            return [.. match.World.Creatures.Select(creature => (creature.Position, creature.Mass))];
        }

        // Positions and masses must agree exactly and in order. The second check shows that the
        // seed matters at all.
        Assert.Equal(Play(3), Play(3));
        Assert.NotEqual(Play(3), Play(4));
    }

    [Fact]
    public void AfterALongStallTheArenaSkipsTimeInsteadOfRushingThroughIt()
    {
        var (match, _) = Match.Empty();
        // Jumps one day ahead, in milliseconds. The world may advance by about a second at most,
        // and the next tick must be due shortly after the new time.
        var (before, later) = (match.World.Time, match.Arena.NextTickTime + 86_400_000);
        match.Arena.AdvanceTo(later);

        Assert.InRange(match.World.Time - before, 0.1, 1.1);
        Assert.InRange(match.Arena.NextTickTime - later, 1, 34);
    }

    /// <summary>
    /// Skip(1) leaves out the lowest value of ObjectTypeID. A flag of value zero would never be
    /// listed, since HasFlag is true for it.
    /// </summary>
    private static IEnumerable<string> NotYetSeenBy(List<MirrorClient> players) =>
    [
        .. MirrorClient.AllOperations.Except(players.SelectMany(player => player.Log).Select(entry => entry.Code))
            .Select(code => $"operation {code}"),
        .. Enum.GetValues<ObjectTypeID>().Skip(1).Except(players.SelectMany(player => player.SeenTypes))
            .Select(type => $"object {type}"),
        .. Enum.GetValues<AnimationState>().Where(flag => !players.Exists(player => player.AnimalFlags.HasFlag(flag)))
            .Select(flag => $"animal flag {flag}"),
        .. CritterMoves.Where(flag => !players.Exists(player => player.CritterFlags.HasFlag(flag)))
            .Select(flag => $"critter flag {flag}"),
    ];
}
