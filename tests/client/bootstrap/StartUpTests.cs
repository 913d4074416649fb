/*
 * Follows the whole offline game from the loader to the menu, through reloads and from one screen
 * to another. Each test decides how far to run the game, often with WaitFor, and listens on
 * EventAggregator to record what happened and when. Screen checks end in AssertOnlyShown, which
 * looks at the layers under the GUISwitcher.
 */
using KelEngine.GUI;
using KelEngine.Platform.Animation;
using KelEngine.Platform.Scenes;
using KelEngine.Platform.UI;
using Wildkin.Events.Aggregators;
using Wildkin.Starters;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Client.Tests.Bootstrap;

public sealed class StartUpTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGame.Offline);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheLoaderAnnouncesBothScenesInOrderAndThenGoes()
    {
        var heard = new List<(string What, long Frame, string ActiveScene)>();
        // Notes the frame and the active scene at the moment of the event, since both have moved
        // on by the time of the assertions.
        void Hear(string what) => heard.Add((what, _game.Engine.Time.FrameCount, _game.Engine.Scenes.Active.Name));
        EventAggregator.OnScenesLoaded.Subscribe((_, _) => Hear("loaded"));
        EventAggregator.OnPostScenesLoaded.Subscribe((_, _) => Hear("post"), priority: -1);
        EventAggregator.OnGUIStateChanged.Subscribe((_, e) => Hear($"{e.fromState} to {e.toState}"));

        _game.Run(1);
        // After one second the loader is still alone, so the subscriptions above were made in time
        // to hear the scenes arrive.
        Assert.Equal(["Loader"], _game.Engine.Scenes.Loaded.Select(scene => scene.Name));
        _game.WaitFor(GUIState.mainMenu);

        var frame = heard[0].Frame;
        // Post comes exactly one frame after loaded, and the menu opens in that same frame but
        // behind it. In all three the Game scene is already active.
        Assert.Equal([("loaded", frame, "Game"), ("post", frame + 1, "Game"), ("none to mainMenu", frame + 1, "Game")], heard);
        Assert.Equal(["Loader", "Mobile-UI", "Game"], _game.Engine.Scenes.Loaded.Select(scene => scene.Name));
        // The Loader scene stays in the list of loaded scenes but has lost its objects.
        Assert.Empty(_game.Engine.Scenes.Loaded[0].Roots);
        Assert.Equal(1, _game.Loads);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void AStarterRemovesItsPlaceholderOnceTheGameSceneIsThere()
    {
        _game.Run(0.5);
        var placeholder = _game.Engine.Scenes.Active.Add("Placeholder");
        _game.Add(new Starter { objectToDelete = placeholder });
        _game.Run(0.2);
        // The placeholder has to outlast the loading time, or the last assertion would prove
        // nothing.
        Assert.True(placeholder.Exists);

        _game.WaitFor(GUIState.mainMenu);
        Assert.False(placeholder.Exists);
    }

    [Fact]
    public void TheAnimalsBehindTheMenuAreAnimatedOnlyWhileInView()
    {
        // The Animator sits on a child of the animal, so the animal's name is found on its parent.
        bool IsAnimated(string animal) => _game.Engine.Scenes.Active.Roots
            .SelectMany(root => root.FindAllInChildren<Animator>())
            .Any(animator => animator.Transform.Parent?.Object.Name == animal);

        _game.WaitFor(GUIState.mainMenu);
        _game.Step(3);
        Assert.Equal((true, false), (IsAnimated("foxy"), IsAnimated("cow")));

        // A tall, narrow window shows another part of the scenery, which swaps the animal in view.
        _game.Engine.Screen.Resize(400, 1280);
        _game.Run(0.5);
        Assert.Equal((false, true), (IsAnimated("foxy"), IsAnimated("cow")));
    }

    [Fact]
    public void ReloadingLeavesNoSubscriberRoutineOrObjectBehind()
    {
        _game.WaitFor(GUIState.mainMenu);
        var first = WatchLevel();
        _game.Reload();
        // Taken after one reload, so that anything set up just once is already in the baseline.
        var census = Census();

        for (var i = 0; i < 8; i++)
            _game.Reload();

        Assert.Equal(census, Census());
        // The first start, the reload before the census and the eight in the loop make 10.
        Assert.Equal(10, _game.Loads);
        Assert.Empty(_game.Errors);
        // The weak reference dies only if nothing, such as a leftover subscription, still holds
        // the first level.
        GC.Collect();
        Assert.False(first.IsAlive);

        // In a method of its own, so that no temporary of this one keeps the level alive.
        WeakReference WatchLevel() => new(_game.Level);

        (int Subscribers, int Routines, int Components) Census() => (
            EventAggregator.Channels.Sum(channel => channel.SubscribersCount),
            _game.Engine.Routines.Count,
            _game.Engine.Scenes.Loaded.Append(_game.Engine.Scenes.Persistent).SelectMany(scene => scene.Roots)
                .Sum(root => root.FindAllInChildren<Component>(includeInactive: true).Count));
    }

    [Fact]
    public void AnInterruptedTransitionLeavesOneScreenShownAndEndsOnce()
    {
        _game.WaitFor(GUIState.mainMenu);
        var ends = new List<(GUIState, GUIState)>();
        EventAggregator.OnGUITransitionOver.Subscribe((_, e) => ends.Add((e.fromState, e.toState)));

        // Five frames are too few for a transition to finish, so each request cuts off the one
        // before. The last asks for game a second time and must not add another end.
        foreach (var state in new[] { GUIState.game, GUIState.upgrades, GUIState.game, GUIState.game })
        {
            _game.Level.ChangeGUIState(state, isForce: true);
            _game.Step(5);
        }

        _game.Run(1);

        // Only the final transition reports, and it starts from upgrades, the screen last asked
        // for, not from mainMenu.
        Assert.Equal([(GUIState.upgrades, GUIState.game)], ends);
        AssertOnlyShown(GUIState.game);
    }

    [Fact]
    public void EveryScreenIsReachedFromTheLastWithOneEndAndARequestForTheSameOneIsIgnored()
    {
        _game.WaitFor(GUIState.mainMenu);
        var animator = _game.Find<GUISwitcher>().Object.Get<Animator>();
        var ends = new List<(GUIState, GUIState)>();
        EventAggregator.OnGUITransitionOver.Subscribe((_, e) => ends.Add((e.fromState, e.toState)));

        var from = GUIState.mainMenu;
        // Ends on mainMenu, so the way back to the first screen is covered too.
        GUIState[] screens =
            [GUIState.game, GUIState.upgrades, GUIState.gameOver, GUIState.skinChanger, GUIState.upgradeAbilities, GUIState.mainMenu];
        foreach (var to in screens)
        {
            _game.Level.ChangeGUIState(to, isForce: false);
            _game.WaitUntil($"the way to {to} ends", () => ends.Count > 0);
            // Gives a second end event time to show up and the animator time to switch off.
            _game.Step(2);
            Assert.Equal((from, to, false), (ends[0].Item1, ends[0].Item2, animator.Enabled));
            AssertOnlyShown(to);

            _game.Level.ChangeGUIState(to, isForce: false);
            _game.Run(0.5);
            // The list still holds the one earlier entry, so the repeated request raised no end of
            // its own.
            Assert.Equal((from, to), Assert.Single(ends));
            ends.Clear();
            from = to;
        }

        Assert.Empty(_game.Errors);
    }

    /// <summary>
    /// Expects exact alphas of 1 and 0, so it passes only after the transition has finished.
    /// </summary>
    private void AssertOnlyShown(GUIState shown)
    {
        foreach (var layer in _game.Find<GUISwitcher>().Transform.Children)
        {
            // Children whose names are not GUI states are skipped. The "is var" part matches in
            // every case and serves only to name the group.
            if (Enum.TryParse(layer.Object.Name, out GUIState state) && layer.Object.Get<CanvasGroup>() is var group)
                Assert.Equal(state == shown ? (1f, true) : (0f, false), (group.Alpha, group.BlocksRaycasts));
        }
    }
}
