/*
 * Turns the chat key into an open or closed state, and typed text into an RPC. The level has its
 * input manager only once the scenes are loaded, so the key is hooked up in OnPostScenesLoaded and
 * not in OnCreate. Sending needs just the player's network view: text that arrives before the
 * spawn is dropped.
 */
using KelEngine.Events;
using KelEngine.Input;
using Wildkin.Common.Protocol;
using Wildkin.Controllers;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using Wildkin.Global;
using static KelEngine.Config.EngineConfig;

/// <summary>Opens and closes the chat with its key, and sends what was typed in the own animal's name.</summary>
public sealed class ChatController : EventListener
{
    public InputManager.KeyEvent chatKeyEvent = InputManager.KeyEvent.chat;

    private InputManager? _inputManager;

    /// <summary>While it is, letters are typed and use no abilities.</summary>
    public bool IsChatActivated { get; private set; }

    private static BaseLevelController? Level => GameController.GetInstance().GetLevelController();

    protected override void OnCreate()
    {
        Listen(EventAggregator.OnPostScenesLoaded, OnPostScenesLoaded);
        Listen(EventAggregator.OnChatMessage, OnChatMessage);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Uses the kept reference, since the level may already be unbound from the game by now.
        _inputManager?.OnKeyEventDown -= OnKeyEventDown;
    }

    private static void OnChatMessage(object? sender, StringEventArgs e) =>
        Level?.PlayerNetworkView?.SendManager.SendRPC(OperationCodes.chatInput, e.value, timeDelta: 0);

    private void OnPostScenesLoaded(object? sender, BaseEventArgs e)
    {
        _inputManager = Level?.GetInputManager();
        _inputManager?.OnKeyEventDown += OnKeyEventDown;
    }

    private void OnKeyEventDown(InputManager.KeyEvent keyEvent)
    {
        // Without a level the state compares as null, which differs from game, so the key does
        // nothing then either.
        if (keyEvent != chatKeyEvent || Level?.GetCurrentGUIState() != GUIState.game)
            return;

        EventAggregator.OnChatStateChanged.AddToQueue(this, new(IsChatActivated));
        IsChatActivated = !IsChatActivated;
    }
}
