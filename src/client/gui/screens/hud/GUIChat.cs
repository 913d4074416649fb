using KelEngine.Events;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;

namespace Wildkin.GUI;

/// <summary>The line that chat messages are typed in.</summary>
public sealed class GUIChat : EventListener
{
    public SceneObject chatPanel = null!;
    public TextField chatInputField = null!;

    protected override void OnCreate() => Listen(EventAggregator.OnChatStateChanged, OnChatStateChanged);

    // An open chat silences the ability keys, so it must keep the keyboard through stray clicks and level-ups.
    protected override void LateUpdate()
    {
        if (chatPanel.ActiveSelf && chatInputField.IsInteractable)
            EventSystem.Current.Selected = chatInputField.Object;
    }

    private void OnChatStateChanged(object? sender, BoolEventArgs e)
    {
        var wasOpen = e.value;
        chatPanel.SetActive(!wasOpen);
        EventSystem.Current.Selected = wasOpen ? null : chatInputField.Object;
        if (!wasOpen || chatInputField.Text.Length == 0)
            return;

        EventAggregator.OnChatMessage.AddToQueue(this, new(chatInputField.Text));
        chatInputField.Text = "";
    }
}
