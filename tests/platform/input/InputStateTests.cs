/*
 * Queues a key press and a click that begin and end between two frames, and checks over three
 * steps that neither is lost.
 */
using KelEngine.Platform.Input;
using Wildkin.Testing;

namespace KelEngine.Platform.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void AClickAndAKeyPressShorterThanAFrameAreSeenWhereTheyHappened()
    {
        using var host = new HeadlessEngine();
        var input = host.Engine.Input;
        input.QueueKeyDown(Key.Q);
        input.QueueKeyUp(Key.Q);
        input.QueuePointerMove(new Vector2(10, 20));
        input.QueuePointerButton(isDown: true);
        input.QueuePointerButton(isDown: false);
        input.QueuePointerMove(new Vector2(300, 300));

        host.Step();
        // Both key events fall into the first frame, so the press is reported though the key is no
        // longer held.
        Assert.True(input.WasPressed(Key.Q) && !input.IsHeld(Key.Q));
        Assert.Equal(new Touch(0, TouchPhase.Began, new Vector2(10, 20), default), input.Touches[0]);

        host.Step();
        Assert.False(input.WasPressed(Key.Q));
        // The release is held back for a frame so that the touch has a beginning and an end, both
        // at the place of the click and not where the pointer went later.
        Assert.Equal(new Touch(0, TouchPhase.Ended, new Vector2(10, 20), default), input.Touches[0]);

        host.Step();
        Assert.True(input.Touches.IsEmpty);
        Assert.Equal(new Vector2(300, 300), input.PointerPosition);
    }
}
