/*
 * Turns pointer, selection and interactability changes into one ControlState. The handlers only
 * set a flag and call RefreshState, which works out the state afresh, stores it, shows it through
 * ShowState and then raises StateChanged. Derived controls override the handlers and read IsHeld
 * to learn whether a press was accepted.
 */
namespace KelEngine.Platform.UI;

/// <summary>A control that can be hovered, pressed, selected and disabled.</summary>
public abstract class Selectable : UIComponent, IPressHandler, IHoverHandler
{
    private bool _isHovered;

    public event Action<ControlState>? StateChanged;
    public event Action<bool>? HoverChanged;

    /// <summary>Raised as the pointer goes down.</summary>
    public event Action? Pressed;

    public Graphic? TargetGraphic { get; set; }
    public Transition Transition { get; set; } = Transition.ColorTint;
    public ControlColors Colors { get; set; } = new();
    public ControlState State { get; private set; }

    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            RefreshState();
        }
    } = true;

    /// <summary>Interactable itself, and in no canvas group that is not.</summary>
    public bool IsInteractable
    {
        get
        {
            // Walks from this object up to the root, so a group on the control itself counts too.
            for (var node = Transform; node is not null; node = node.Parent)
            {
                if (node.Object.Find<CanvasGroup>() is { Interactable: false })
                    return false;
            }

            return Interactable;
        }
    }

    public bool IsSelected => EventSystem.Current.Selected == Object;

    protected bool IsHeld { get; private set; }

    /// <summary>Whether being selected shows, as it does for a control that takes keys.</summary>
    private protected virtual bool ShowsSelection => false;

    /// <summary>
    /// IsHeld is set before the refresh, which reads it. Overrides call this first and then check
    /// IsHeld, which a refused press leaves as it was.
    /// </summary>
    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;

        IsHeld = true;
        RefreshState();
        Pressed?.Invoke();
    }

    /// <summary>
    /// Interactability is not checked here, so a control that was disabled during a press still
    /// lets go.
    /// </summary>
    public void OnPointerUp(PointerEvent pointer)
    {
        IsHeld = false;
        RefreshState();
    }

    public virtual void OnPointerClick(PointerEvent pointer) { }

    void IHoverHandler.OnHoverChanged(bool isHovered)
    {
        _isHovered = isHovered;
        RefreshState();
        HoverChanged?.Invoke(isHovered);
    }

    protected override void OnEnable() => RefreshState(isInstant: true);

    /// <summary>
    /// Clears the flags so that the control does not come back hovered or held.
    /// </summary>
    protected override void OnDisable()
    {
        (_isHovered, IsHeld) = (false, false);
        if (IsSelected)
            EventSystem.Current.Selected = null;
    }

    protected virtual void ShowState(ControlState state, bool isInstant)
    {
        if (Transition != Transition.ColorTint)
            return;

        // Selected has no tint of its own and gets the normal one.
        var tint = state switch
        {
            ControlState.Highlighted => Colors.Highlighted,
            ControlState.Pressed => Colors.Pressed,
            ControlState.Disabled => Colors.Disabled,
            _ => Colors.Normal,
        };
        TargetGraphic?.CrossFadeTint(Colors.Multiplied(tint), isInstant ? 0 : Colors.FadeSeconds);
    }

    internal virtual void OnSelectionChanged() => RefreshState();

    internal void RefreshState(bool isInstant = false)
    {
        if (!IsRunning)
            return;

        // The first match wins: disabled beats selected, and a shown selection beats hover and
        // press. A held control looks normal while the pointer is off it and pressed again once it
        // returns.
        var state = !IsInteractable ? ControlState.Disabled
            : ShowsSelection && IsSelected ? ControlState.Selected
            : !_isHovered ? ControlState.Normal
            : IsHeld ? ControlState.Pressed
            : ControlState.Highlighted;
        // An instant refresh goes on even if the state is unchanged. State starts as Normal, so a
        // newly enabled control would otherwise not get its tint.
        if (state == State && !isInstant)
            return;

        State = state;
        ShowState(state, isInstant);
        StateChanged?.Invoke(state);
    }
}
