/*
 * Drives an iterator from wait to wait. Step advances it and BeginWait notes what it now waits
 * for; ResumeIfDue later checks that wait and calls Step again. An end by completion, exception or
 * Stop sets IsDone and disposes of the iterator once it is not running.
 */
namespace KelEngine.Platform.Scenes;

/// <summary>Work that spans frames: an iterator that is resumed on the main thread whenever its last wait is over.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> _steps;
    private readonly GameClock _time;
    private Wait _wait;
    private long _waitFrame;
    private double _dueAt;
    /// <summary>
    /// The routine to step as soon as this one finishes. Only the latest to wait is kept; others
    /// notice through IsWaitOver.
    /// </summary>
    private Routine? _waiter;
    private bool _isStepping;

    internal Routine(Component owner, IEnumerable<Wait> steps, GameClock time)
    {
        Owner = owner;
        _steps = steps.GetEnumerator();
        _time = time;
    }

    /// <summary>Finished, failed or stopped.</summary>
    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    /// <summary>Ends the routine where it waits. Its finally blocks run.</summary>
    public void Stop()
    {
        if (IsDone)
            return;

        IsDone = true;
        // An iterator cannot be disposed of while it runs, so a routine that stops itself is
        // released by Step.
        if (!_isStepping)
            Release();
    }

    internal void ResumeIfDue(bool isEndOfFrame)
    {
        // Each of the two passes of a frame takes only its own kind of wait.
        if (!IsDone && isEndOfFrame == (_wait.Kind == WaitKind.EndOfFrame) && IsWaitOver())
            Step();
    }

    internal void Step()
    {
        _isStepping = true;
        try
        {
            // Waiting for a routine that is already done costs no time: the loop moves straight
            // on.
            bool hasMore;
            do
                hasMore = _steps.MoveNext();
            while (hasMore && !IsDone && _steps.Current.Routine is { IsDone: true });

            if (hasMore)
                BeginWait(_steps.Current);
            else
                IsDone = true;
        }
        catch (Exception error)
        {
            IsDone = true;
            Log.Exception(error);
        }

        _isStepping = false;
        if (!IsDone)
            return;

        Release();
        if (_waiter is { IsDone: false, _isStepping: false })
            _waiter.Step();
    }

    private void BeginWait(Wait wait)
    {
        _wait = wait;
        _waitFrame = _time.FrameCount;
        _dueAt = (wait.Kind == WaitKind.RealSeconds ? _time.UnscaledNow : _time.Now) + wait.Duration;
        if (wait.Routine is { } awaited)
            awaited._waiter = this;
    }

    /// <summary>
    /// The order matters: the first two kinds can end in the frame they began, the rest cannot. A
    /// wait of 0 seconds begun in frame 10 ends in frame 11 at the earliest.
    /// </summary>
    private bool IsWaitOver() => _wait.Kind switch
    {
        WaitKind.EndOfFrame => true,
        WaitKind.Routine => _wait.Routine!.IsDone,
        _ when _time.FrameCount == _waitFrame => false,
        WaitKind.Seconds => _time.Now >= _dueAt,
        WaitKind.RealSeconds => _time.UnscaledNow >= _dueAt,
        WaitKind.Condition => IsConditionMet(),
        _ => true,
    };

    private bool IsConditionMet()
    {
        try
        {
            // The condition itself may stop this routine, which must then not be stepped.
            return _wait.Condition!() && !IsDone;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            Stop();
            return false;
        }
    }

    private void Release()
    {
        try
        {
            _steps.Dispose();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
