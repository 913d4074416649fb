using KelEngine.Events;
using Wildkin.Events.Aggregators;

namespace KelEngine.GUI;

/// <summary>Makes a part of the GUI deaf to the pointer, and wakes it again.</summary>
public sealed class GUIFreezer : EventListener
{
    public CanvasGroup canvasGroup = null!;

    protected override void OnCreate() => Listen(EventAggregator.OnGUIFreezeStateChanged, (_, e) => SetFreezeState(e.flag));

    public void FreezeGUI() => SetFreezeState(true);

    public void UnFreezeGUI() => SetFreezeState(false);

    public void SetFreezeState(bool freezeState) => canvasGroup.BlocksRaycasts = canvasGroup.Interactable = !freezeState;
}
