using System.Diagnostics;

namespace Wildkin.Bench;

/// <summary>The mean time from one frame to the next, once the compiler has had its time.</summary>
internal sealed class FrameTimer
{
    private const double WARM_UP_SECONDS = 6;
    private const double SECONDS = 6;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private int _frames = -1;

    /// <summary>Call it once a frame. False when the figure has been said.</summary>
    public bool Count()
    {
        if (_frames < 0 && _clock.Elapsed.TotalSeconds < WARM_UP_SECONDS)
            return true;

        if (++_frames == 0)
            _clock.Restart();
        if (_clock.Elapsed.TotalSeconds < SECONDS)
            return true;

        Trial.Say("ms", _clock.Elapsed.TotalMilliseconds / _frames);
        return false;
    }
}
