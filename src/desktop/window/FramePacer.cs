using System.Diagnostics;

namespace Wildkin.Desktop.Window;

/// <summary>Sleeps away what is left of each frame.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _due;

    /// <summary>Waits until the next frame is due; a rate of zero or less means at once.</summary>
    public void Wait(int framesPerSecond)
    {
        if (framesPerSecond <= 0)
            return;

        // Counting on from the last deadline evens out coarse sleeps; time lost in a stall is not made up for.
        var period = TimeSpan.FromSeconds(1.0 / framesPerSecond);
        var now = _clock.Elapsed;
        _due += period;
        if (_due > now)
            Thread.Sleep(_due - now);
        else if (now - _due > period)
            _due = now;
    }
}
