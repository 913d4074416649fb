/*
 * Drives an Arena by a clock that moves only when a test says so. Join, Run and RunUntil all pass
 * through Tick, which advances the arena to its next due time and then raises Ticked.
 */
using Wildkin.Common;
using Wildkin.Common.Config;
using Wildkin.LocalServer.Arenas;
using Wildkin.LocalServer.Simulation;

namespace Wildkin.LocalServer.Tests.Arenas;

/// <summary>An arena run by hand, as fast as it goes.</summary>
internal sealed class Match
{
    private const int START_MS = 5000;

    /// <summary>
    /// Read once and shared by all matches, so a test must leave it unchanged.
    /// </summary>
    private static readonly ConfigsManager Configs =
        ConfigFiles.Read(Path.Join(AppContext.BaseDirectory, "assets", "config"), ConfigsManager.LoadAll);

    public Match(int? bots = null, int seed = 1, bool debugColliders = false)
    {
        Arena = new Arena(new ArenaOptions(bots, seed, debugColliders), Configs);
        Arena.AdvanceTo(START_MS);
    }

    /// <summary>
    /// Raised after the arena has advanced, so a handler sees the finished tick. The constructor's
    /// own advance does not raise it.
    /// </summary>
    public event Action? Ticked;

    public Arena Arena { get; }
    public World World => Arena.World;

    /// <summary>A hatched player alone in an empty world, at its centre and facing up.</summary>
    public static (Match Match, MirrorClient Player) Empty(SkinID skin = SkinID.piggy)
    {
        var match = new Match(bots: 0);
        var player = match.Join("Me", skin);
        player.Stage.Clear(float.PositiveInfinity);
        player.Stage.MoveTo(Vector2.Zero);
        match.Run(4);
        return (match, player);
    }

    public MirrorClient Join(string nickname, SkinID skin = SkinID.piggy)
    {
        var client = new MirrorClient(Arena, nickname, skin);
        Arena.Join(client);
        // Joining costs a tick, so clients joined one after another start at different times.
        Tick();
        return client;
    }

    /// <summary>Stands a hatched animal without abilities in the world; it bites only if told to.</summary>
    public Animal AddDummy(int mass, Vector2 position, float rotation = 0, bool bites = false)
    {
        var dummy = World.Add(new Animal(World, "Dummy", SkinID.piggy)
        {
            Position = position,
            Rotation = rotation,
            IsFasting = !bites,
        });
        // Set before the growth, because an animal that grows up on its initial brain comes out
        // with abilities.
        dummy.Brain = new StandingBrain(dummy);
        dummy.GrowUp(mass);
        return dummy;
    }

    public void Tick()
    {
        Arena.AdvanceTo(Arena.NextTickTime);
        Ticked?.Invoke();
    }

    public void Run(float seconds)
    {
        // A fraction of a tick is rounded up: a product of 7.5 runs 8 ticks.
        for (var i = 0; i < seconds * World.TICKS_PER_SECOND; i++)
            Tick();
    }

    /// <returns>The seconds it took.</returns>
    public double RunUntil(string what, Func<bool> condition, float limitSeconds = 30)
    {
        var start = World.Time;
        // The condition is tested before the first tick, so one that already holds returns 0 and
        // moves nothing.
        while (!condition())
        {
            Assert.True(World.Time - start < limitSeconds, $"Waited {limitSeconds} s in vain until {what}");
            Tick();
        }

        return World.Time - start;
    }
}
