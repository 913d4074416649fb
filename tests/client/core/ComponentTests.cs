/*
 * Exercises single engine components in a headless engine, where time, frames and pointer are
 * moved by the test. A test usually adds the component, steps or runs the engine so that its
 * update happens, and reads the result from the component or from events recorded in a list.
 */
using KelEngine.Extensions;
using KelEngine.Helpers;
using KelEngine.Input;
using KelEngine.Platform.Input;
using KelEngine.Platform.Rendering;
using KelEngine.Platform.UI;
using KelEngine.Threading;
using KelEngine.Tweeners;
using Wildkin.Input;
using Wildkin.Testing;

namespace Wildkin.Client.Tests.Core;

public sealed class ComponentTests : IDisposable
{
    private readonly HeadlessEngine _headless = new();

    public void Dispose() => _headless.Dispose();

    [Fact]
    public void TheDispatcherRunsEverythingInOneFrameOnTheMainThreadPastAFailure()
    {
        var dispatcher = _headless.Add(new MainThreadDispatcher());
        // The thread id is stored with the name to prove that the actions ran on the test's thread
        // and not on the worker that queued them.
        var ran = new List<(string, int)>();
        void Run(string name) => ran.Add((name, Environment.CurrentManagedThreadId));
        var worker = new Thread(() =>
        {
            dispatcher.Dispatch(() => dispatcher.Dispatch(() => Run("nested")));
            dispatcher.Dispatch(() => throw new InvalidOperationException("broken action"));
            dispatcher.Dispatch(() => Run("behind"));
        });
        worker.Start();
        // Waiting for the worker ensures that all three actions are queued before the single frame
        // below.
        worker.Join();

        _headless.Step();

        // The nested action was queued while the others ran, so it comes last yet still within
        // this frame.
        Assert.Equal([("behind", Environment.CurrentManagedThreadId), ("nested", Environment.CurrentManagedThreadId)], ran);
        Assert.Contains("broken action", Assert.Single(_headless.Errors));
    }

    [Fact]
    public void ATweenStandsStillWhilePausedAndReportsItsEndOnce()
    {
        var tween = _headless.Add(new ComplexTween { curve = t => t * t });
        var ends = new List<(int Id, bool IsPlaying)>();
        // Also records whether the tween still counts as playing inside its own end callback; it
        // is expected to.
        tween.OnOver += id => ends.Add((id, tween.IsPlaying()));
        tween.BindID(7);
        tween.SetTime(0);
        _headless.Step();

        tween.Play();
        _headless.Run(0.5);
        tween.Pause();
        _headless.Run(2);
        // Half way along, the curve gives 0.5 * 0.5 = 0.25, and the two paused seconds add
        // nothing. The tolerance allows for whole frames.
        Assert.Equal(0.25, tween.GetNormalT(), tolerance: 0.02);

        tween.Resume();
        // Runs well past the end, so a second report would show up in the list.
        _headless.Run(2);
        tween.Pause();
        Assert.Equal([(7, true)], ends);
        Assert.True(tween.IsOver());
    }

    [Fact]
    public void TheMouseSteersFromTheCentreAndKeysArriveOnceInTheNextFrame()
    {
        // Half the view is 3.6 units high, so 720 pixels span 7.2 units and 100 pixels make one.
        _headless.Add(new Camera { OrthographicSize = 3.6f });
        var input = _headless.Add(new WebGLInputManager());
        var keys = new List<InputManager.KeyEvent>();
        input.OnKeyEventDown += keys.Add;

        // Four pixels from the centre (640, 360) is too near to give a direction, so the passed
        // one comes back; at five the pointer takes over.
        _headless.MovePointer(new Vector2(644, 360));
        Assert.Equal(Vector2.UnitY, input.GetDirectionToCursor(Vector2.UnitY));
        _headless.MovePointer(new Vector2(645, 360));
        Assert.Equal(Vector2.UnitX, input.GetDirectionToCursor(Vector2.UnitY));
        // 200 pixels above the centre, which is 2 units.
        _headless.MovePointer(new Vector2(640, 160));
        Assert.Equal(2, input.GetRadiusToCursor(), tolerance: 0.001);

        _headless.Engine.Input.QueueKeyDown(Key.Enter);
        _headless.Press(Key.E);
        Assert.Empty(keys);
        // Three frames and not one, so that a key delivered again in a later frame would be
        // noticed.
        _headless.Step(3);
        Assert.Equal([InputManager.KeyEvent.thirdAbilityUse, InputManager.KeyEvent.chat], keys);
    }

    [Theory]
    [InlineData(false, "20.00 FPS [1]")]
    [InlineData(true, "20 FPS")]
    public void TheFrameRateMeterCountsSlowIntervals(bool optimizeAllocations, string expected)
    {
        var label = _headless.Add(new Label());
        var meter = _headless.Add(new FPSMeter { fpsText = label, optimizeAllocations = optimizeAllocations });

        // Frames of 50 ms mean 1 / 0.05 = 20 frames a second, slow enough for the label to take
        // failColor.
        for (var i = 0; i < 3; i++)
            _headless.Step(TimeSpan.FromMilliseconds(50));

        Assert.Equal((expected, meter.failColor), (label.Text, label.Color));
    }

    [Fact]
    public void AnObjectThatWentOutOfViewComesBackWithIt()
    {
        _headless.Add(new Camera());
        var body = _headless.Add(new SpriteRenderer { Sprite = Sprite.White });
        var detail = body.Object.AddChild("detail");
        detail.Add<VisibilityDrivenActivator>();

        // Two frames let the visibility change reach the child. It must react while inactive too,
        // or it could not come back.
        bool IsActiveAt(float x)
        {
            body.Transform.Position = new Vector3(x, 0, 0);
            _headless.Step(2);
            return detail.ActiveSelf;
        }

        // The elements are evaluated from left to right, so the body really leaves, returns,
        // leaves and returns.
        Assert.Equal([false, true, false, true], [IsActiveAt(1000), IsActiveAt(0), IsActiveAt(1000), IsActiveAt(0)]);
    }

    [Fact]
    public void HelpersTruncateGroupAndStrip()
    {
        var snapped = _headless.Add(new PixelTransform());
        snapped.position = new Vector3(1.23956f, -1.23956f, 0);

        // Digits past the second decimal are cut off towards zero; rounding would give 1.24 and
        // -1.24.
        Assert.Equal(0, Vector3.Distance(new Vector3(1.23f, -1.23f, 0), snapped.Transform.Position), tolerance: 1e-5);
        // The distance from the first argument loses its fraction: 10 + 5.5 gives 15 and 20 - 5.5
        // gives 15 as well. A factor of 1.5 is not clamped and reaches 25.
        Assert.Equal(
            (15, 25, 15),
            (MathHelper.IntLerp(10, 20, 0.55f), MathHelper.IntLerp(10, 20, 1.5f), MathHelper.IntLerp(20, 10, 0.55f)));
        Assert.Equal(["999", "-1 000", "1 234 567"], new[] { 999, -1000, 1234567 }.Select(IntExtension.FormatWithSpaces));
        Assert.Equal("big hello", "<color=red>big</color> hello".RemoveAllTags());
    }
}
