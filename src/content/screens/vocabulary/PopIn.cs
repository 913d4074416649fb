namespace Wildkin.Content.Screens;

/// <summary>Fades a group in and lets a transform spring to its size, each time its object is shown.</summary>
internal sealed class PopIn(CanvasGroup group, Transform springing) : Component
{
    private const float START_SCALE = 0.85f;
    private const float OVERSHOOT = 2.5f;

    protected override void OnEnable() => StartRoutine(Play());

    private IEnumerable<Wait> Play()
    {
        for (var progress = 0f; progress < 1; progress += Time.UnscaledDeltaTime / Theme.TRANSITION_SECONDS)
        {
            Show(progress);
            yield return Wait.NextFrame;
        }

        Show(1);
    }

    private void Show(float progress)
    {
        var left = 1 - progress;
        var scale = 1 - (1 - START_SCALE) * left * left * ((1 + OVERSHOOT) * left - OVERSHOOT);
        springing.LocalScale = new Vector3(scale, scale, 1);

        // Never quite 0, at which a dialog would let the clicks of its first frame through.
        group.Alpha = Math.Clamp(2 * progress, 0.01f, 1);
    }
}
