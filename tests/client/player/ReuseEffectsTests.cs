/*
 * Checks two components that bring an object back to its first state for another use: one resets
 * an animator and hides extra objects, the other restores a shadow's shift. Both are added to a
 * headless engine, moved away from their defaults and then reset.
 */
using KelEngine.Platform.Animation;
using KelEngine.Platform.Scenes;
using Wildkin.Effects;
using Wildkin.Testing;

namespace Wildkin.Client.Tests.Player;

public sealed class ReuseEffectsTests : IDisposable
{
    private readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(false, "idle")]
    [InlineData(true, "Empty state")]
    public void AResetHidesItsObjectsAndStartsOver(bool setEmptyState, string expectedState)
    {
        var graph = new AnimatorGraph<object>();
        var layer = graph.Layer();
        layer.Pose("idle").To(layer.Pose("spent")).When(graph.Bool("isSpent"));
        var animator = _engine.Add(new Animator()).Bind(graph, this);
        var sparks = animator.Object.AddChild("Sparks");
        // Moves the graph on to "spent" first, so there is something to undo. If the parameter
        // stayed true after the reset, the Advance(0) below could take the same transition again.
        animator.SetBool(Animator.Hash("isSpent"), true);
        _engine.Step();

        _engine.Add(new AnimatorResetter { animator = animator, objectsToHide = [sparks] }).ResetToDefault(setEmptyState);
        animator.Advance(0);

        Assert.Equal((expectedState, false), (animator.StateOf(), sparks.ActiveSelf));
        Assert.Empty(_engine.LogLines);
    }

    [Fact]
    public void AShadowIgnoresItsParentsRotationAndReturnsToItsFirstShift()
    {
        var shadow = new SceneObject("Shadow");
        shadow.Transform.LocalScale = new Vector3(2, 0.5f, 1);
        var controller = _engine.Add(new ShadowController { shadowShift = new(0.2f, -0.4f), shadowObjects = [shadow] });
        controller.Object.AddChild(shadow);
        (controller.Transform.Position, controller.Transform.Rotation) = (new Vector3(5, 5, 0), 70);

        controller.shadowShift = new Vector2(3, 3);
        controller.ResetShift();

        // The first shift is multiplied by the shadow's own scale: 5 + 0.2 * 2 = 5.4 and 5 - 0.4 *
        // 0.5 = 4.8, with the rotation of 70 left out.
        Assert.InRange(Vector3.Distance(new Vector3(5.4f, 4.8f, 0), shadow.Transform.Position), 0, 1e-4);
    }
}
