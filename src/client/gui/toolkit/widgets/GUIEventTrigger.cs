namespace KelEngine.GUI;

/// <summary>Passes a control's action on to handlers that want the event system with it.</summary>
public sealed class GUIEventTrigger : Component
{
    public event Action<EventSystem>? onTrigger;

    public void Trigger() => onTrigger?.Invoke(EventSystem.Current);
}
