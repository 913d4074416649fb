namespace KelEngine.Platform.UI;

/// <summary>A button that is on or off. A click flips it first and counts as a click then.</summary>
public sealed class Toggle : Button
{
    /// <summary>Raised for every change, whether by a click or by code.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>In a group, switching one on switches the others off, and a click never switches one off.</summary>
    public ToggleGroup? Group { get; init; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (value)
                Group?.Choose(this);
            ValueChanged?.Invoke(value);
        }
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            IsOn = Group is not null || !IsOn;
        base.OnPointerClick(pointer);
    }
}
