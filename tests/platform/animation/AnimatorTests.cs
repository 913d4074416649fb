/*
 * Each test describes states, transitions and layers on a graph, binds an animator to it with
 * Start, and then moves time by hand or through the headless engine. One channel writes the
 * animated number into the rig, where the tests read it. The channel rests at 1, so a 1 in the
 * expected values means that no curve is driving it. Parameters and states are addressed by the
 * hash of their name.
 */
using KelEngine.Platform.Animation;
using Wildkin.Testing;

namespace KelEngine.Platform.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private static readonly int Go = Animator.Hash("go");

    private readonly HeadlessEngine _engine = new();
    private readonly AnimatorGraph<Rig> _graph = new();
    private readonly Rig _rig = new();
    private readonly Channel _value;
    private readonly AnimatorLayer _layer;

    public AnimatorTests()
    {
        _value = _graph.Channel((rig, value) => rig.value = value, rest: 1);
        _layer = _graph.Layer();
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void KeysAreHitAndNeverOvershot()
    {
        // Before the first key and after the last the curve holds their values, so 0 gives 0 and 1
        // gives 2.
        var curve = _value.Keys((0.1f, 0), (0.2f, 9), (0.8f, 10), (0.9f, 2)).Curve;

        Assert.Equal([0, 0, 9, 10, 2, 2], new[] { 0, 0.1f, 0.2f, 0.8f, 0.9f, 1 }.Select(curve));
        // Between the keys 9 and 10 the curve must stay within them, although it climbs steeply
        // before and falls steeply after. A plain smooth spline could swing beyond.
        Assert.All(Enumerable.Range(20, 60), percent => Assert.InRange(curve(percent / 100f), 9, 10));
    }

    [Fact]
    public void ATriggerWaitsForTheExitTimeAndIsUsedUp()
    {
        var intro = _layer.Once("intro", 1, _value.Ramp(0, 10));
        intro.To(_layer.Pose("after")).When(_graph.Trigger("go")).After(0.5f);
        var animator = Start();

        animator.SetTrigger(Go);
        animator.Advance(0.4f);
        // This advance goes from 0.4 to 0.6 and so passes the exit time of 0.5, yet the state is
        // still the intro and the trigger is still set. The transition is taken by the next
        // advance.
        animator.Advance(0.2f);
        Assert.Equal(("intro", true), (animator.StateOf(), animator.GetBool(Go)));
        Assert.Equal(6, _rig.value, 3);

        animator.Advance(0.1f);
        Assert.Equal(("after", false, 1f), (animator.StateOf(), animator.GetBool(Go), _rig.value));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 4)]
    public void OnlyATriggerRestartsAStateFromItself(bool isTrigger, float expected)
    {
        _layer.Pose("idle");
        // The second round sets the parameter again while "hit" is playing. A trigger starts the
        // state over, so 0.2 seconds of a ramp to 10 give 2. A bool that is still true lets it run
        // on to 0.4 seconds, which gives 4.
        _layer.AnyTo(_layer.Once("hit", 1, _value.Ramp(0, 10))).When(isTrigger ? _graph.Trigger("go") : _graph.Bool("go"));
        var animator = Start();

        for (var i = 0; i < 2; i++)
        {
            animator.SetBool(Go, true);
            animator.Advance(0.2f);
        }

        Assert.Equal(expected, _rig.value, 3);
    }

    [Fact]
    public void AnInterruptedFadeGoesOnFromWhereItStood()
    {
        _layer.Pose("idle").While(_graph.Bool("go"), _layer.Pose("high", _value.Hold(9)), fade: 1);
        var animator = Start();

        animator.SetBool(Go, true);
        animator.Advance(0.5f);
        // Halfway from the resting 1 to 9.
        Assert.Equal(5, _rig.value, 3);

        animator.SetBool(Go, false);
        animator.Advance(0.25f);
        // The fade back starts from the 5 that was reached: a quarter of the way to 1 gives 4.
        // Starting from the full 9 would give 7.
        Assert.Equal(4, _rig.value, 3);

        animator.Advance(1);
        Assert.Equal(1, _rig.value);
    }

    [Fact]
    public void LayersOverrideAndAddByTheirWeightAndFollowTheirParameters()
    {
        var go = _graph.Float("go");
        _layer.Once("scrubbed", 1, _value.Ramp(0, 8)).ScrubbedBy(go, 0.5f);
        _graph.Layer().WeightedBy(go, fullAt: 2).Pose("over", _value.Hold(20));
        _graph.AdditiveLayer().Loop("added", 1, _value.Ramp(1, 101)).PacedBy(go, 3);
        var animator = Start();

        animator.SetFloat(Go, 1);
        animator.Advance(0.5f);

        // With the parameter at 1, the scrubbed state stands at 0.5 and gives 4. The second layer
        // has half its weight, so 4 and 20 blend to 12. The added loop runs at three times the
        // speed, so 0.5 seconds make one and a half laps and the ramp reads 51, which adds 50
        // above its starting 1. The sum is 62.
        Assert.Equal((4 + 20) / 2 + 50, _rig.value, 3);
    }

    [Fact]
    public void EventsComeOncePerLapAndAfterThePose()
    {
        _layer.Loop("lap", 1, _graph.Event(0, rig => rig.calls.Add("start")), _graph.Event(0.5f, rig => rig.calls.Add("half")));
        _layer.Once("end", 1, _value.Ramp(0, 7), _graph.Event(1, rig => rig.calls.Add($"end at {rig.value}")));
        var animator = Start();

        // An advance by zero already calls the event at time 0. The following 1.7 seconds pass
        // 0.5, 1 and 1.5, which gives half, start, half.
        animator.Advance(0);
        _engine.Run(1.7);
        animator.CrossFade(Animator.Hash("end"), 0);
        _engine.Run(3);

        // The event at the end sees 7, the last value of the ramp, so the pose is written before
        // events are called. It comes once, although the state stays at its end for the rest of
        // the 3 seconds.
        Assert.Equal(["start", "half", "start", "half", "end at 7"], _rig.calls);
    }

    [Fact]
    public void RebindLeavesTheStatesAndTheEmptyStateGivesWayToTheDefault()
    {
        var idle = _layer.Pose("idle", _value.Hold(3));
        idle.While(_graph.Bool("go"), _layer.Once("act", 0.1f, _value.Hold(5)).With(() => new Recorder(_rig.calls)));
        var animator = Start();
        animator.SetBool(Go, true);
        // Twice the length of "act", yet its behaviour is told a normalized time of 1, as a state
        // that plays once stops at its end.
        animator.Advance(0.2f);

        animator.Rebind();
        animator.Play(Animator.Hash(AnimatorLayer.EMPTY_STATE), layer: 0);
        animator.Advance(0);
        Assert.Equal(["enter", "update 1", "exit"], _rig.calls);
        // Rebinding has cleared the parameter, and the empty state leaves the channel at its
        // resting value. The default state takes over in the frames that follow.
        Assert.Equal((false, 1f), (animator.GetBool(Go), _rig.value));

        _engine.Step(2);
        Assert.Equal(3, _rig.value);
    }

    [Fact]
    public void ARestingOrDisabledAnimatorLeavesTheFrameUntilItIsNeeded()
    {
        _layer.Once("idle", 0.1f).While(_graph.Bool("go"), _layer.Once("act", 1, _value.Ramp(0, 60)));
        var animator = Start();
        // Shares the graph but has its own rig and parameters, so it must stay in "idle" when the
        // first animator is told to go.
        var other = _engine.Add(new Animator()).Bind(_graph, new Rig());
        _engine.Run(0.5);
        Assert.Equal(0, _engine.Engine.Animators.AwakeCount);

        animator.SetBool(Go, true);
        _engine.Step(10);
        animator.Enabled = false;
        _engine.Step(10);
        Assert.Equal(0, _engine.Engine.Animators.AwakeCount);

        animator.Enabled = true;
        _engine.Step(10);
        // Ten frames before the pause and ten after it count, those while disabled don't: 20
        // frames of a sixtieth of a second on a ramp to 60 give 20.
        Assert.Equal(20, _rig.value, 2);
        Assert.Equal("idle", other.StateOf());
    }

    [Fact]
    public void AFailingEventOrUnknownNameStopsNothing()
    {
        _layer.Once("idle", 0.5f, _value.Ramp(0, 2), _graph.Event(0, _ => throw new InvalidOperationException("broken")));
        var animator = Start();

        // This graph declares neither a parameter nor a state called "go". Both calls must pass
        // without an error, as the only one expected is that of the event.
        animator.SetTrigger(Go);
        animator.Play(Go);
        _engine.Run(1);

        Assert.Equal(2, _rig.value);
        Assert.Contains("broken", Assert.Single(_engine.Errors));
    }

    [Fact]
    public void PlayingAndFadingAllocateNothing()
    {
        var idle = _layer.Loop("idle", 0.1f, _value.Wave(1), _graph.Event(0.5f, rig => rig.value++));
        idle.While(_graph.Bool("go"), _layer.Once("act", 1, _value.Through(0, 1)), fade: 0.2f);
        var animator = Start();
        // A first round lets one-time costs, such as compiling methods, fall outside the
        // measurement.
        Toggle();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Toggle();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Toggle()
        {
            for (var frame = 0; frame < 100; frame++)
            {
                // True for 9 frames in 20, about 0.14 seconds, and false for 11, about 0.18. Both
                // are shorter than the fade of 0.2, so the interruption of fades is measured too.
                animator.SetBool(Go, frame % 20 > 10);
                animator.Advance(0.016f);
            }
        }
    }

    /// <summary>
    /// Called once the graph's states have been described.
    /// </summary>
    private Animator Start() => _engine.Add(new Animator()).Bind(_graph, _rig);

    private sealed class Rig
    {
        public readonly List<string> calls = [];
        public float value;
    }

    private sealed class Recorder(List<string> calls) : StateBehaviour
    {
        public override void OnStateEnter(Animator animator) => calls.Add("enter");

        public override void OnStateUpdate(Animator animator, float normalizedTime) => calls.Add($"update {normalizedTime}");

        public override void OnStateExit(Animator animator) => calls.Add("exit");
    }
}
