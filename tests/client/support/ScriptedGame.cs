using Wildkin.Content.Scenes;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Testing;

/// <summary>The whole game, authenticated and past the menu, with the test as its server through <see cref="Peer"/>.</summary>
public sealed class ScriptedGame : HeadlessGame
{
    public ScriptedGame(GameScreenID screen = GameScreenID.game, int width = 1280, int height = 720, InputSource input = default)
        : base(Offline with { Input = input }, width: width, height: height)
    {
        WaitUntil("the level is built", () => Controller.GetLevelController() is not null);
        Peer = ScriptedPeer.PlugInto(Level.GetNetworkManager());

        // Page mode needs neither the menu nor a backend.
        Level.connectFromHTML = true;
        WaitFor(GUIState.game);
        Level.SetGameScreenIDJSInvoke(screen.ToString());
        Level.SetCameraVisibilityJSInvoke(bool.TrueString);
        Level.ConnectFromHTML();
        WaitUntil("the client is authenticated", () => Peer.IsAuthenticated);
    }

    public ScriptedPeer Peer { get; }
}
