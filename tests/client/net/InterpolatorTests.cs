/*
 * Feeds timed states into the interpolators and checks what they output at a chosen clock time.
 * The constructor ties the scripted peer's time to _clock, and StepAt sets that field before
 * stepping the own animal, so no real time is involved. Interpolators made by Start share the one
 * peer, and with it the clock and the accumulated lag. States are inserted with their timestamps
 * first and stepped afterwards; a step returns false when it has nothing new to show.
 */
using KelEngine.Network.Collections;
using KelEngine.Network.Controllers;
using KelEngine.Network.Transform;
using Wildkin.Common;
using Wildkin.Common.Records;
using Wildkin.Network;
using Wildkin.Testing;
using static Wildkin.Network.PlayerInterpolator;

namespace Wildkin.Client.Tests.Net;

public sealed class InterpolatorTests : IDisposable
{
    private readonly HeadlessEngine _host = new();
    private readonly ScriptedPeer _peer = new();
    private readonly PlayerInterpolator _animal = new();
    private PlayerInterpolationOutput _output;
    private int _clock;

    public InterpolatorTests()
    {
        _peer.CreateAndInitialize(50, 0.5f, maxAccumulatedLag: 2500, 3, 250);
        // The offset between ideal and local time has to be measured before the delegate is
        // replaced. With _clock at 0 the new delegate returns 100 - start, the ideal time becomes
        // 100, and the own animal's clock reads 0.
        var start = _peer.IdealInterpolationTime - _peer.LocalMsTimestampDelegate();

        // The ideal time less 100 ms, which is the own animal's clock, reads _clock when there is no lag.
        _peer.LocalMsTimestampDelegate = () => _clock + 100 - start;
        Start(_animal);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheBufferSortsByTimeKeepsTiesInOrderAndDropsItsFrontFirst()
    {
        var buffer = new NetworkBuffer<char>(4);
        string Insert(params (char State, int Time)[] states)
        {
            foreach (var (state, time) in states)
                buffer.Insert(state, time, isImmediately: false, isLast: false);
            return string.Concat(Enumerable.Range(0, buffer.Count).Select(i => buffer[i].data));
        }

        Assert.Equal("abcd", Insert(('a', 100), ('d', 300), ('b', 200), ('c', 200)));
        // The full buffer gives up its front, a, before z goes in. In the opposite order z itself,
        // being the earliest, would be dropped.
        Assert.Equal("zbcd", Insert(('z', 10)));
    }

    /// <summary>
    /// The states lie at 100 and 200, so clock 150 is halfway: x is 5, the mass 102.5 is cut to
    /// 102, and the angle goes from 350 up to 360 and not back through 180. The crown changes only
    /// past the halfway point, at 151. An immediate state applies in full as soon as the first one
    /// is passed, and at 900 the last state is held.
    /// </summary>
    [Theory]
    [InlineData(150, false, 5, 102, 360, false)]
    [InlineData(151, false, 5.1, 102, 360.2, true)]
    [InlineData(101, true, 10, 105, 370, true)]
    [InlineData(900, false, 10, 105, 10, true)]
    public void AnAnimalIsBlendedTheShortWayRoundAndNeverExtrapolated(
        int clock, bool isImmediately, float x, int mass, float angle, bool hasCrown)
    {
        _animal.angleDelta = 90;
        _animal.Insert(State(x: 0, mass: 100, angle: 350), 100, false, false);
        _animal.Insert(State(x: 10, mass: 105, angle: 10) with { hasCrown = true }, 200, isImmediately, false);

        // Before the first state's time there is nothing to show.
        Assert.False(StepAt(99));
        Assert.True(StepAt(clock));

        Assert.Equal(x, _animal.Transform.Position.X, tolerance: 0.001f);
        // Angles are compared modulo 360, since 370 and 10 are the same direction. The 90 is
        // angleDelta, which is added to the blended angle.
        Assert.Equal(0, MathF.IEEERemainder(_animal.Transform.Rotation - angle - 90, 360), tolerance: 0.01f);
        Assert.Equal((mass, hasCrown), (_output.mass, _output.hasCrown));
    }

    [Fact]
    public void SwitchedOffItShowsTheNewestStateBeforeItsTime()
    {
        (_animal.isEnabled, _animal.angleDelta) = (false, 90);
        // Newest goes by timestamp and not by insertion: 5000 wins although 4000 arrives later.
        // The rotation is 20 and not 110, so angleDelta is left out when interpolation is off.
        _animal.Insert(State(x: 7, mass: 3, angle: 20), 5000, false, false);
        _animal.Insert(State(x: 1), 4000, false, false);

        Assert.True(StepAt(0));
        Assert.Equal((7, 20, 3), (_animal.Transform.Position.X, _animal.Transform.Rotation, _output.mass));
    }

    [Theory]
    [InlineData(true, false, 32)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void StarvingHoldsTheClocksBackUnlessTheStreamIsOver(bool accumulatesLag, bool isLast, int lag)
    {
        var starts = 0;
        _animal.OnInterpolationStart += () => starts++;
        _animal.accumulatesLag = accumulatesLag;
        _animal.Insert(State(mass: 9), 100, false, isLast);

        // The first step is too early and the second shows the state. The steps at 116 and 132
        // find nothing further, and each adds 16 ms, which makes the lag of 32. ToList runs the
        // steps once, before the lag is read.
        Assert.Equal([false, true, false, false], new[] { 50, 100, 116, 132 }.Select(StepAt).ToList());
        Assert.Equal((lag, 1, 9), (_peer.AccumulatedLag, starts, _output.mass));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterALongStallTheAnimalCatchesUp(bool hasShownAState)
    {
        if (hasShownAState)
        {
            _animal.Insert(State(), 0, false, false);
            StepAt(0);
        }

        // Fifty states span less time than the lag, so each is pushed out before the clock gets to it.
        _peer.AccumulatedLag = 2500;
        // Stepping begins at 4008, when 64 states have been inserted, so the buffer has already
        // overflowed by then. The last state, at 8984, is also the last clock value, hence the
        // comparison with _clock.
        for (var time = 3000; time < 9000; time += 16)
        {
            _animal.Insert(State(mass: time), time, false, false);
            if (time > 4000)
                StepAt(time);
        }

        Assert.Equal((0, _clock), (_peer.AccumulatedLag, _output.mass));
    }

    [Fact]
    public void AReusedInterpolatorStartsClean()
    {
        _animal.Insert(State(mass: 9), 0, false, false);
        StepAt(10);

        // Initializing again must discard the buffered state, or the next step would show its mass
        // of 9.
        _animal.Initialize(new KelNetworkView { Player = _peer });

        Assert.False(StepAt(20));
        Assert.Equal((0, 0), (_output.mass, _peer.AccumulatedLag));
    }

    [Fact]
    public void OtherAnimalsProjectilesAndMarkersEachFollowTheirOwnClock()
    {
        var other = Start(new PlayerInterpolator { useCustomParams = false });
        var spit = Start(new SimpleProjectileInterpolator());
        var marker = Start(new MapMarkerInterpolator());
        // Mass and positions are proportional to the timestamp, so each output reveals the time at
        // which its interpolator reads the buffer.
        foreach (var time in new[] { 0, 1000 })
        {
            other.Insert(State(mass: time), time, false, false);
            spit.Insert(new(new Vector2(time / 100f)), time, false, false);
            marker.Insert(new(new Vector2(time / 1000f), isImmediately: false, isMine: time > 0), time, false, false);
        }

        _clock = 700;
        // At clock 700 the other animal reads time 750, the projectile 700 and the marker 50,
        // which is 650 behind.
        Assert.Equal(750, Output(other).mass);
        Assert.Equal(7, Output(spit).position.X, tolerance: 0.001f);
        Assert.Equal(0.05f, Output(marker).position.X, tolerance: 0.001f);
        // The marker's isMine changes only when the state itself is reached: 1640 - 650 = 990 is
        // too early, 1650 - 650 = 1000 is on time.
        _clock = 1640;
        Assert.False(Output(marker).isMine);
        _clock = 1650;
        Assert.True(Output(marker).isMine);
    }

    private static TOutput Output<TInput, TOutput>(Interpolator<TInput, TOutput> interpolator) where TOutput : struct
    {
        var output = default(TOutput);
        Assert.True(interpolator.Step(ref output, 16));
        return output;
    }

    private static NetworkTransformData State(float x = 0, int mass = 0, float angle = 0) =>
        new(new Vector2(x, 0), angle, startSpeed: 0, mass, startOpacity: 1, animState: 0, default(SkinID), hasCrown: false);

    private Interpolator<TInput, TOutput> Start<TInput, TOutput>(Interpolator<TInput, TOutput> interpolator)
        where TOutput : struct
    {
        _host.Add(interpolator).Initialize(new KelNetworkView { Player = _peer });
        return interpolator;
    }

    private bool StepAt(int clock)
    {
        _clock = clock;
        return _animal.Step(ref _output, 16);
    }
}
