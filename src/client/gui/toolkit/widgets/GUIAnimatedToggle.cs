/*
 * Copies the toggle's state into a boolean animator parameter on enable and at each call of
 * OnToggleChanged.
 */
using KelEngine.Platform.Animation;

namespace KelEngine.GUI;

/// <summary>Mirrors a toggle in a parameter of an animator.</summary>
public sealed class GUIAnimatedToggle : Component
{
    public Toggle toggle = null!;
    public Animator animator = null!;
    public string isSelectedParamName = "IsSelected";

    protected override void OnEnable() => OnToggleChanged(toggle.IsOn);

    public void OnToggleChanged(bool value)
    {
        // While the animator is inactive the change is skipped; OnEnable reads the toggle afresh.
        if (animator.Object.ActiveInHierarchy)
            animator.SetBool(Animator.Hash(isSelectedParamName), value);
    }
}
