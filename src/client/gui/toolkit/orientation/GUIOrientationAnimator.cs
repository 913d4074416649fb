using KelEngine.Helpers;
using KelEngine.Platform.Animation;

namespace KelEngine.GUI;

/// <summary>
/// An animator in both orientations. Only the shown copy takes parameters; the other catches up when the screen turns.
/// </summary>
public sealed class GUIOrientationAnimator : GUIOrientationItem<Animator>
{
    protected override bool IsItemValid(Animator item) => item.Exists && item.Object.ActiveInHierarchy;

    protected override void SyncInternal(Animator source, Animator destination) =>
        AnimatorHelper.Synchronize(source, destination);
}
