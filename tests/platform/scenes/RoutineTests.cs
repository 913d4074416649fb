/*
 * Checks when routines go on, end and clean up, with a single probe as their owner. The
 * constructor runs one frame so that the owner is created and past its first frame before a test
 * starts a routine on it. The tests then step the engine, some with a chosen length of time, and
 * look at recorded frame numbers, `IsDone`, the journal or the error log.
 */
using KelEngine.Platform.Scenes;
using Wildkin.Testing;

namespace KelEngine.Platform.Tests.Scenes;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessEngine _host = new();
    private readonly List<string> _journal = [];
    private readonly Probe _owner;

    public RoutineTests()
    {
        // The probe gets a list of its own, so `_journal` holds only what the routines write.
        _owner = _host.Add(new Probe("owner", []));
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EachKindOfWaitEndsInItsFrame()
    {
        var time = _host.Engine.Time;
        var start = time.FrameCount;
        var frames = new List<long>();

        IEnumerable<Wait> Inner()
        {
            yield return Wait.NextFrame;
        }

        IEnumerable<Wait> Steps()
        {
            // Functions, not finished waits, so that each wait begins only when the routine
            // reaches it; otherwise the inner routines would start at once and be over too early.
            Func<Wait>[] waits =
            [
                () => Wait.NextFrame,
                () => Wait.EndOfFrame,
                () => Wait.Seconds(0.25f),
                () => Wait.Until(() => time.FrameCount - start >= 7),
                () => Wait.For(_owner.StartRoutine(Inner())),
                () => Wait.For(_owner.StartRoutine([])),
            ];
            frames.Add(time.FrameCount - start);
            foreach (var wait in waits)
            {
                yield return wait();
                frames.Add(time.FrameCount - start);
            }
        }

        _owner.StartRoutine(Steps());
        for (var i = 0; i < 10; i++)
            _host.Step(TimeSpan.FromSeconds(0.1));

        // The start runs up to the first wait at once, hence 0. The end of frame 1 is still frame
        // 1. From there 0.25 seconds take three steps of 0.1, up to frame 4. The condition holds
        // at 7, the inner routine needs one more frame, and the empty one is already done, so 8
        // appears twice.
        Assert.Equal([0, 1, 1, 4, 7, 8, 8], frames);
        Assert.Equal(0, _host.Engine.Routines.Count);
    }

    [Fact]
    public void AStallCountsInFullOnlyForUnscaledTime()
    {
        var scaled = _owner.StartRoutine([Wait.Seconds(1)]);
        var unscaled = _owner.StartRoutine([Wait.RealSeconds(1)]);

        _host.Step(TimeSpan.FromSeconds(5));

        // One step of 5 seconds passes the real second in full, while scaled time is credited with
        // less than a second of it.
        Assert.Equal((false, true), (scaled.IsDone, unscaled.IsDone));
    }

    [Fact]
    public void ARoutineOutlivesDisablingButNotDeactivation()
    {
        IEnumerable<Wait> Tick()
        {
            try
            {
                while (true)
                {
                    yield return Wait.NextFrame;
                    _journal.Add("tick");
                }
            }
            finally
            {
                _journal.Add("cleaned up");
            }
        }

        _owner.StartRoutine(Tick());
        _owner.Enabled = false;
        _host.Step();
        // Deactivation ends the routine for good and runs its `finally` block; activating the
        // object again does not revive it, so the second step adds no tick.
        _owner.Object.SetActive(false);
        _owner.Object.SetActive(true);
        _host.Step();

        Assert.Equal(["tick", "cleaned up"], _journal);
    }

    [Fact]
    public void AFailingRoutineIsLoggedAndReleasesTheOneThatWaitsForIt()
    {
        static IEnumerable<Wait> Fail()
        {
            // The wait moves the failure into the next step, when the other routine is already
            // waiting for this one.
            yield return Wait.NextFrame;
            throw new InvalidOperationException("boom");
        }

        var waiting = _owner.StartRoutine([Wait.For(_owner.StartRoutine(Fail()))]);
        _host.Step();

        Assert.True(waiting.IsDone);
        Assert.Contains("boom", Assert.Single(_host.Errors));
    }
}
