/*
 * Copies the source group's alpha to the canvas group on its own object in LateUpdate, and leaves
 * that alpha alone without a source.
 */
namespace KelEngine.GUI;

/// <summary>Fades its canvas group along with another.</summary>
public sealed class GUICanvasGroupSynchronizer : Component
{
    public CanvasGroup? sourceCanvasGroup;

    private CanvasGroup _canvasGroup = null!;

    protected override void OnCreate() => _canvasGroup = Object.Get<CanvasGroup>();

    protected override void LateUpdate()
    {
        if (sourceCanvasGroup is not null)
            _canvasGroup.Alpha = sourceCanvasGroup.Alpha;
    }
}
