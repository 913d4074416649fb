/*
 * Passes a pointer click on as Clicked, unless the control is not interactable at that moment.
 */
namespace KelEngine.Platform.UI;

/// <summary>A control that is clicked.</summary>
public class Button : Selectable
{
    public event Action? Clicked;

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            Clicked?.Invoke();
    }
}
