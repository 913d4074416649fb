using Wildkin.Common;
using Wildkin.Common.Config;
using Wildkin.Controlling;
using Wildkin.LocalServer;
using Wildkin.LocalServer.Arenas;
using Wildkin.Quests;
using Wildkin.Testing;

namespace Wildkin.Scenarios.Tests.Matches;

public sealed class CrowdScenarios
{
    [Fact]
    public void AFrameWithoutMessagesAllocatesNothingInACrowd()
    {
        using var game = new ScriptedGame();
        var configs = ConfigFiles.Read(new ServerOptions().ConfigFolder, ConfigsManager.LoadAll);
        var arena = new Arena(new ArenaOptions(Bots: 0), configs);
        arena.Join(new Relay(game.Peer));
        var stage = arena.Stage();
        stage.MoveTo(Vector2.Zero);
        stage.Crowd(animals: 39, critters: 20, fruit: 300, scenery: 100);

        // Someone else leads, or the countdown to the crown would write a new text every second.
        stage.PlaceRival(mass: 150, Vector2.UnitX);
        var isOperationDue = false;
        game.Level.messageManager.OnRPCHandle += _ => isOperationDue = true;

        // States come between the frames, so only those are left out in which an operation falls due or is sent.
        List<long> bytes = [];
        for (var frame = 0; frame < 600; frame++)
        {
            stage.MoveTo(Vector2.Zero);
            game.Clock.Advance(HeadlessEngine.FrameTime);
            arena.AdvanceTo(game.Peer.IdealInterpolationTime);
            isOperationDue = false;
            game.Peer.Sent.Clear();
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Engine.RunFrame();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (!isOperationDue && game.Peer.Sent is [])
                bytes.Add(allocated);
        }

        Assert.Equal(41, game.Engine.Scenes.Active.Roots.Sum(root => root.FindAllInChildren<PlayerController>().Count));
        Assert.True(game.Shows("place of 41"));
        Assert.InRange(game.Engine.Rendering.DrawList.QuadCount, 1000, int.MaxValue);
        Assert.All(bytes[^180..], allocated => Assert.Equal(0, allocated));
        Assert.Empty(game.Errors);
    }

    /// <summary>Takes the arena's messages to the game without a socket, so that every run is the same.</summary>
    private sealed class Relay(ScriptedPeer peer) : IArenaClient
    {
        public string Nickname => "Truffle";
        public SkinID Skin => SkinID.piggy;

        public int GetAbilityLevel(AbilityID ability) => 1;

        public void Send(IReadOnlyList<ArenaMessage> messages) =>
            peer.Receive(messages.Select(message => new WireMessage(message.Type, message.Code, message.Parameters)));

        public Payout Pay(Reward reward) => default;

        public bool CompleteQuest(QuestType quest) => false;
    }
}
