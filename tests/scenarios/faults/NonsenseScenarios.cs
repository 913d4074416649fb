/*
 * Feeds a scripted game with senseless messages and checks that the damage stays with them:
 * drawing stays finite, later sensible messages cause no new errors, and the player can still
 * reach the menu. Survive plays one seeded round, with Nonsense supplying the messages, and Stream
 * then sends sensible states in the rhythm of a server. A second scenario sends a few chosen
 * faults and checks that none of them holds up the player's own animal. Loads == 1 serves
 * throughout as the sign that the first scene is still running.
 */
using KelEngine.Platform;
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.Testing;
using Xunit.Abstractions;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Scenarios.Tests.Faults;

public sealed class NonsenseScenarios(ITestOutputHelper output)
{
    private const int MESSAGES_PER_ROUND = 500;
    private const int MESSAGES_PER_FRAME = 5;
    /// <summary>
    /// Lies outside the ids below Nonsense.IDS, so the animal that hatches late in a round does not
    /// meet one of those objects.
    /// </summary>
    private const short FRESH_ID = 1000;

    private static readonly Vector2 Goal = new(5, 5);

    [Fact]
    public void SenselessMessagesCostOnlyThemselves()
    {
        // Eight rounds are the least that reach each case of seed % 8 in Survive.
        var (rounds, playedOn) = (LongRun.IsOn ? 200 : 8, 0);
        var failures = new List<string>();
        for (var seed = 0; seed < rounds; seed++)
        {
            try
            {
                playedOn += Survive(seed) ? 1 : 0;
            }
            catch (Exception failure)
            {
                // Failures are collected so that one bad seed does not hide the others, and the
                // seed is kept to repeat the round.
                failures.Add($"Seed {seed}: {failure}");
            }
        }

        output.WriteLine($"{rounds * MESSAGES_PER_ROUND} messages in {rounds} rounds; {playedOn} matches went on");
        Assert.True(failures.Count == 0, string.Join('\n', failures));
        // Without this the test could pass although no round got as far as checking that a match
        // goes on.
        Assert.NotEqual(0, playedOn);
    }

    [Fact]
    public void NothingLingersOfAnUnknownLookAFailedCreationOrATimeThatNeverComes()
    {
        using var game = new ScriptedGame();
        var peer = game.Peer;
        peer.Spawn(2, ObjectTypeID.player, otherParams: Animal(SkinID.piggy, (SkinColorID)200));
        peer.Destroy(2);
        // Forty ordinary animals follow the one with the unknown colour, to meet whatever its
        // destruction may have left behind.
        for (short id = 10; id < 50; id++)
            peer.Spawn(id, ObjectTypeID.player, otherParams: Animal(SkinID.doggy));
        // A string is no animal data, so this creation fails. It accounts for the single
        // InvalidCastException expected at the end.
        peer.Spawn(3, ObjectTypeID.player, otherParams: "on an object that the pool has just made", isMine: true);
        peer.Receive(WireMessage.Rpc(10, OperationCodes.destroy, int.MaxValue));
        Hatch(game, id: 1);
        game.WaitUntil("the own animal is there", () => game.Level.PlayerNetworkView is not null);

        peer.State(1, StateAt(Vector2.Zero, NetworkTransformData.ChangeFlags.skin) with { skin = (SkinID)200 });
        // States stamped int.MaxValue do not fall due within the test. The states that Stream
        // sends next must still carry the animal to Goal.
        for (var i = 0; i < 100; i++)
            peer.State(1, StateAt(Vector2.Zero, 0), int.MaxValue);
        Stream(game, [1], Goal, seconds: 1);

        Assert.InRange(Vector2.Distance(game.Level.PlayerNetworkView!.Transform.Position.XY(), Goal), 0, 0.01);
        Assert.StartsWith(nameof(InvalidCastException), Assert.Single(game.Errors));
    }

    /// <summary>Ends in the menu. True when a match could be played on before that.</summary>
    private static bool Survive(int seed)
    {
        // Of eight seeds in a row, six play a match and two open the customization and upgrade
        // screens.
        var screen = (seed % 8) switch
        {
            6 => GameScreenID.customization,
            7 => GameScreenID.abilitiesUpgrade,
            _ => GameScreenID.game,
        };
        using var game = new ScriptedGame(screen);
        var (peer, nonsense) = (game.Peer, new Nonsense(seed));
        if (screen == GameScreenID.game)
            Hatch(game, id: 1);

        // A round takes 100 frames of five messages. The source is practically endless because
        // filtered messages must be replaced: Take counts only those that pass. Game overs are let
        // through when the seed is divisible by four.
        for (var sent = 0; sent < MESSAGES_PER_ROUND; sent += MESSAGES_PER_FRAME)
        {
            // A game over usually ends the round early, so most rounds go without.
            peer.Receive(Enumerable.Range(0, int.MaxValue).Select(_ => nonsense.Next(peer.Now))
                .Where(message => message.Code != OperationCodes.gameOver || seed % 4 == 0).Take(MESSAGES_PER_FRAME));
            game.Step();
            // The length is not finite as soon as one coordinate is NaN or infinite, so one check
            // covers the whole position.
            Assert.DoesNotContain(game.Engine.Rendering.DrawList.Vertices, vertex => !float.IsFinite(vertex.Position.Length()));
        }

        // Whatever the nonsense has made lives on, and from now on hears only sense.
        var ids = Enumerable.Range(0, Nonsense.IDS).Select(id => (short)id).ToArray();
        Stream(game, ids, Vector2.Zero, seconds: 12);
        // Errors up to here are the price of the nonsense. The count is compared at the end, so
        // from now on a single new one fails the round.
        var errors = game.Errors.Count();
        Stream(game, ids, Vector2.One, seconds: 1);
        if (screen == GameScreenID.game && game.Loads == 1)
        {
            Array.ForEach(ids, peer.Destroy);
            Hatch(game, FRESH_ID);
            Stream(game, [FRESH_ID], Goal, seconds: 4);
        }

        // Asked again because the scene may have been reloaded during the streams above.
        var isPlaying = screen == GameScreenID.game && game.Loads == 1;
        if (isPlaying)
        {
            Assert.InRange(Vector2.Distance(game.Level.PlayerNetworkView!.Transform.Position.XY(), Goal), 0, 0.01);
            peer.Rpc(id: null, OperationCodes.gameOver, new PlayerProgressData());
            game.Run(0.5);
        }

        // These two wait for a server that has lost the thread; the others have a button that leads out.
        if (game.Loads == 1 && game.Screen is GUIState.game or GUIState.upgrades)
            peer.Close();
        game.PressOnUntil(() => game.Screen == GUIState.mainMenu);
        Assert.True(game.Errors.Count() == errors, game.Errors.LastOrDefault());
        return isPlaying;
    }

    private static NetworkTransformData StateAt(Vector2 position, NetworkTransformData.ChangeFlags changes) =>
        new(position, 0, 0, 100, 1, 0, SkinID.doggy, hasCrown: false) { changes = changes };

    /// <summary>
    /// The mask sets all eight bits, so a new animal's state marks everything as changed and not
    /// just its position.
    /// </summary>
    private static AnimalInstantiateData Animal(SkinID skin, SkinColorID color = SkinColorID.yellow) => new()
    {
        nickname = "Rex",
        chosenAbilities = [],
        transform = StateAt(Vector2.Zero, (NetworkTransformData.ChangeFlags)byte.MaxValue) with { skin = skin },
        skinBackColor = color,
    };

    private static void Hatch(ScriptedGame game, short id)
    {
        game.Peer.Spawn(id, ObjectTypeID.player, Vector2.Zero, Animal(SkinID.doggy), isMine: true);
        Stream(game, [id], Vector2.Zero, seconds: 0.2);
    }

    /// <summary>
    /// Sends 15 states a second to each id, stamped 150 ahead of the peer's clock, and steps four
    /// frame times after each batch. Hatch's 0.2 seconds thus make three ticks. Stops early once
    /// the scene has been reloaded.
    /// </summary>
    private static void Stream(ScriptedGame game, short[] ids, Vector2 position, double seconds)
    {
        for (var tick = 0; tick < seconds * 15 && game.Loads == 1; tick++)
        {
            foreach (var id in ids)
                game.Peer.State(id, StateAt(position, NetworkTransformData.ChangeFlags.position), game.Peer.Now + 150);
            game.Step(4 * HeadlessEngine.FrameTime);
        }
    }
}
