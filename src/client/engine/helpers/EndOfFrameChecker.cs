/*
 * Starts an endless routine on the first frame, which wakes at each frame's end and raises
 * OnEndOfFrame directly, bypassing the event queue.
 */
using Wildkin.Events.Aggregators;

namespace KelEngine.Helpers;

/// <summary>Announces the end of every frame.</summary>
public sealed class EndOfFrameChecker : Component
{
    protected override void OnFirstFrame() => StartRoutine(Announce());

    private IEnumerable<Wait> Announce()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            EventAggregator.OnEndOfFrame.Force(this);
        }
    }
}
