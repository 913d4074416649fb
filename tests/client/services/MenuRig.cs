using KelEngine.Events;
using Wildkin.Content.Scenes;
using Wildkin.Controllers;
using Wildkin.Events.Aggregators;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Client.Tests.Services;

/// <summary>The real game between a scripted backend and game server, watched through what its menu publishes.</summary>
internal sealed class MenuRig : HeadlessGame
{
    public static readonly MainMenuController.GUIInput Typed = new("Truffle", "", "admin", "hunter2");

    public MenuRig(PageVisit? page = null) : this(new ScriptedBackend(), page) { }

    private MenuRig(ScriptedBackend backend, PageVisit? page)
        : base(new LaunchSettings { BackendUrl = backend.Url, ServerHost = "arena.example.com", Page = page })
    {
        Backend = backend;
        Saves.IsFirstSession = false;
    }

    public ScriptedBackend Backend { get; }
    public ScriptedPeer Peer { get; private set; } = null!;
    public MainMenuController.GUIData Data { get; private set; }

    /// <summary>The texts of the loader, in this load of the scene.</summary>
    public List<string> Loaders { get; } = [];

    public List<string> PopUps { get; } = [];

    /// <summary>Waits for the next level, and joins it before its first frame.</summary>
    public void JoinLevel()
    {
        WaitUntil("the old level is gone", () => Controller.GetLevelController() is null);
        WaitUntil("a level is loaded", () => Controller.GetLevelController() is not null);
        Peer = ScriptedPeer.PlugInto(Level.GetNetworkManager());
        Loaders.Clear();
        EventAggregator.OnMainMenuPopUpShow.Subscribe((_, e) => PopUps.Add(e.value));
        EventAggregator.OnMainMenuDataChanged.Subscribe((_, e) =>
        {
            Data = e.value;
            if (Data.isLoaderShown && Loaders.LastOrDefault() != Data.loadingMessage)
                Loaders.Add(Data.loadingMessage!);
        });
    }

    public void Open()
    {
        JoinLevel();
        WaitFor(GUIState.mainMenu);
    }

    public void Reopen()
    {
        Level.GameOver();
        Open();
    }

    /// <summary>Raises an event as the menu's screen would, and lets the requests that follow come back.</summary>
    public void Raise<T>(EventGroup<T> channel, T? e = null) where T : BaseEventArgs
    {
        channel.AddToQueue(this, e);
        Step(10);
    }

    public void Play() => Raise(EventAggregator.OnMainMenuPlayButtonClicked, new(Typed));

    public void SignInAs(string name)
    {
        Engine.Sdks.Dialogs.Confirm(name);
        Step(10);
    }

    public override void Dispose()
    {
        base.Dispose();
        Backend.Dispose();
    }
}
