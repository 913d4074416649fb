/*
 * Fades the target graphic and the graphics below it to one colour, picked from the button's
 * colour set by control state.
 */
namespace KelEngine.GUI;

/// <summary>A button that tints its target graphic and every graphic under it.</summary>
public sealed class MultiImageButton : Button
{
    /// <summary>
    /// Looked up on first use and then kept, so graphics added later are not tinted. A null result
    /// is not kept, and the lookup runs again.
    /// </summary>
    private List<Graphic>? Graphics => field ??= TargetGraphic?.Object.FindAllInChildren<Graphic>();

    protected override void ShowState(ControlState state, bool isInstant)
    {
        if (Transition != Transition.ColorTint)
            throw new NotSupportedException($"{nameof(MultiImageButton)} needs a colour tint transition");

        var tint = Colors.Multiplied(state switch
        {
            ControlState.Normal => Colors.Normal,
            ControlState.Highlighted => Colors.Highlighted,
            ControlState.Pressed => Colors.Pressed,
            ControlState.Disabled => Colors.Disabled,
            _ => Color.Black,
        });
        Graphics?.ForEach(graphic => graphic.CrossFadeTint(tint, isInstant ? 0 : Colors.FadeSeconds));
    }
}
