namespace KelEngine.Platform.UI;

/// <summary>Fades a branch of the interface, locks its controls, or lets the pointer through it.</summary>
public sealed class CanvasGroup : UIComponent
{
    /// <summary>At 0 the branch is neither drawn nor hit.</summary>
    public float Alpha { get; set; } = 1;

    public bool BlocksRaycasts { get; set; } = true;

    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (IsRunning)
                Object.FindAllInChildren<Selectable>().ForEach(control => control.RefreshState());
        }
    } = true;
}
