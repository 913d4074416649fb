using KelEngine.Platform.Animation;

namespace Wildkin.Effects;

/// <summary>Wipes an animator when its pooled object is reused, so that nothing of the last use shows.</summary>
public sealed class AnimatorResetter : Component
{
    public Animator animator = null!;
    public string emptyStateName = AnimatorLayer.EMPTY_STATE;
    public int layersAmount = 3;
    public bool resetOnEnable;
    public bool resetOnDisable;
    public SceneObject[] objectsToHide = [];

    public void ResetToDefault(bool setEmptyState)
    {
        animator.Rebind();
        if (setEmptyState)
        {
            // Hashed here, as a pooled object can be reset before it has ever been active.
            var emptyStateHash = Animator.Hash(emptyStateName);
            for (var layer = 0; layer < Math.Min(layersAmount, animator.LayerCount); layer++)
                animator.Play(emptyStateHash, layer);
            animator.Advance(0);
        }

        foreach (var hidden in objectsToHide)
            hidden.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (resetOnEnable)
            ResetToDefault(setEmptyState: true);
    }

    protected override void OnDisable()
    {
        if (resetOnDisable)
            ResetToDefault(setEmptyState: true);
    }
}
