/*
 * Streams server states to critters in a WorldRig level and checks what the client shows:
 * position, opacity, animation, drawing order, shadow and sound. A test spawns a critter, streams
 * a state, mostly for 0.3 seconds, which is twice the display delay, and then reads the critter's
 * components. Critters are pooled, so one test also destroys its critter and spawns it again to
 * see that a move leaves no trace.
 */
using KelEngine.Platform;
using KelEngine.Platform.Rendering;
using Wildkin.Common;
using Wildkin.Content.Sounds;
using Wildkin.Controllers.Critters;
using Wildkin.Controlling.Critters;
using Wildkin.Effects;
using static Wildkin.Common.Records.NetworkTransformData;

namespace Wildkin.Client.Tests.World;

public sealed class CritterTests : IDisposable
{
    private readonly WorldRig _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ADeltaKeepsWhatItDoesNotCarry()
    {
        var cat = Spawn(ObjectTypeID.cat, opacity: 0.5f);
        // This delta flags the position alone and the next the mass alone, so the opacity 1 and
        // zero position they also hold must not replace 0.5 and (6, 1).
        _world.Stream(0.3, (cat, WorldRig.CritterState(new Vector2(6, 1)) with { changes = ChangeFlags.position }));
        _world.Stream(0.3, (cat, WorldRig.CritterState(default) with { changes = ChangeFlags.mass }));

        Assert.Equal(0, Vector2.Distance(new Vector2(6, 1), cat.Transform.Position.XY()), 0.02);
        Assert.Equal(0.5, cat.Opacity, 0.02);
        Assert.Equal(25, cat.Mass);
    }

    [Theory]
    [InlineData(ObjectTypeID.bird, AnimationState.fly, "fly", true)]
    [InlineData(ObjectTypeID.cat, AnimationState.lunge, "dash", false)]
    [InlineData(ObjectTypeID.cat, AnimationState.sprint, "sprint", false)]
    [InlineData(ObjectTypeID.kangaroo, AnimationState.agility, "hop", true)]
    [InlineData(ObjectTypeID.kangaroo, AnimationState.leap, "leap", true)]
    public void AMoveIsShownAndLeavesNothingForTheNextUser(ObjectTypeID kind, AnimationState flag, string state, bool rises)
    {
        var critter = Spawn(kind);
        var animator = critter.Object.Get<CritterAnimationController>().animator;
        var group = critter.Object.Get<SortingGroup>();
        // Read before the move, as the resting value that a rising move must exceed and a reused
        // critter must return to.
        var order = group.SortingOrder;
        _world.Stream(0.3, (critter, WorldRig.CritterState(default, flag)));
        Assert.Equal((state, rises), (animator.StateOf(layer: 2), group.SortingOrder > order));
        Assert.Equal(kind == ObjectTypeID.bird, _world.Device.Sounding.Any(channel => channel.Clip == SoundEffects.Fly));

        _world.Destroy(critter);
        // Getting the same instance back proves that the pool was used; otherwise the checks below
        // would say nothing about leftovers.
        Assert.Same(critter, Spawn(kind));
        _world.Stream(0.6, (critter, WorldRig.CritterState(default)));
        Assert.Equal(("ground", order, 1), (animator.StateOf(layer: 2), group.SortingOrder, critter.Opacity));
        Assert.Empty(_world.Device.Sounding);
        Assert.Empty(_world.Errors);
    }

    [Theory]
    [InlineData(ObjectTypeID.lizard, "dash")]
    [InlineData(ObjectTypeID.bird, "dash")]
    [InlineData(ObjectTypeID.cat, "dash")]
    [InlineData(ObjectTypeID.kangaroo, "hop")]
    public void ACritterGivenAgilityIsBackOnItsFeet(ObjectTypeID kind, string jump)
    {
        var critter = Spawn(kind);
        var animator = critter.Object.Get<CritterAnimationController>().animator;
        var shadow = critter.Object.Get<ShadowController>();
        // A jump shifts the shadow, so landing is judged by the shadow's return to this offset as
        // well as by the animation.
        var rest = shadow.shadowShift;
        _world.Stream(0.3, (critter, WorldRig.CritterState(default, AnimationState.agility)));
        Assert.Equal(jump, animator.StateOf(layer: 2));

        // The flag is never cleared: the last state holds it.
        _world.WaitUntil("the critter is back on its feet",
            () => animator.StateOf(layer: 2) == "ground" && Vector2.Distance(rest, shadow.shadowShift) < 1e-4f, seconds: 1);
    }

    [Fact]
    public void AHoleStaysWhereTheLizardDugInAndThenWhereItCameOut()
    {
        var lizard = Spawn(ObjectTypeID.lizard);
        var animation = lizard.Object.Get<CritterAnimationController>();
        Move(x: 0, AnimationState.burrow);
        Move(x: 4, AnimationState.burrow);
        // The lizard is at 4 by now, but its hole has to stay at 0, where it went under.
        Assert.Equal(0, animation.hole!.Transform.Position.X, 0.02);
        Assert.Equal("under", animation.animator.StateOf(layer: 3));

        Move(x: 4, 0);
        Move(x: 7, 0);
        // Coming up moves the hole to 4, and walking on to 7 must not drag it along. The two
        // sounds are one for digging in and one for coming out.
        Assert.Equal(4, animation.hole.Transform.Position.X, 0.02);
        Assert.Equal("emerging", animation.animator.StateOf(layer: 3));
        Assert.Equal(2, _world.Device.CountOf(SoundEffects.Burrow));

        void Move(float x, AnimationState flags) => _world.Stream(0.3, (lizard, WorldRig.CritterState(new Vector2(x, 0), flags)));
    }

    private CritterController Spawn(ObjectTypeID kind, float opacity = 1) =>
        _world.SpawnCritter(kind, WorldRig.CritterState(default, opacity: opacity));
}
