/*
 * Checks how the client shows an animal's state: drawing order, sprites, colours, sounds and
 * mouth, eye and egg poses. Tests set flags or positions through the Paddock, let frames pass so
 * that the streamed states are replayed, and then read the renderers, the skin changer or the
 * animator. Flags stay in the stream until a test clears them, which separates effects that last
 * with their flag from those that end by themselves. Disposing the Paddock adds a check for logged
 * errors to each test.
 */
using KelEngine.Effects;
using KelEngine.Platform;
using KelEngine.Platform.Animation;
using KelEngine.Platform.Rendering;
using KelEngine.Platform.Scenes;
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.Controlling;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Common.Records.NetworkTransformData;
using static Wildkin.Effects.SkinChanger;

namespace Wildkin.Client.Tests.Player;

public sealed class PlayerAnimationTests : IDisposable
{
    /// <summary>
    /// Sets bits 0 to 30 except bit 21, so the value stays positive.
    /// </summary>
    private const AnimationState EVERY_FLAG = (AnimationState)(int.MaxValue & ~(1 << 21));

    private readonly Paddock _paddock = new();

    public void Dispose() => _paddock.Dispose();

    [Theory]
    [InlineData(EVERY_FLAG)]
    [InlineData(EVERY_FLAG & ~(AnimationState.egged | AnimationState.burrow))]
    public void AReusedAnimalInheritsNothing(AnimationState flags)
    {
        // This animal is given as many traces as possible, in looks, flags and chat, and is then
        // removed so that the next spawn gets the same object back.
        var first = _paddock.Spawn(abilities: [AbilityID.fly, AbilityID.leap, AbilityID.saberToothed], color: SkinColorID.brown);
        _paddock.Change(first, (ref state) => (state.opacity.Value, state.hasCrown, state.speed.Value) = (0.2f, true, 5));
        _paddock.Flag(first, flags);
        // The shield alone is taken away while the other flags stay, so that the traces of its end
        // are there as well at the removal.
        _paddock.Flag(first, flags & ~AnimationState.biteShield);
        _paddock.Tell(first, OperationCodes.chatOutput, "Last words");
        _paddock.Remove(first);

        var reused = _paddock.Spawn(new Vector2(-4, 0));
        // The look is recorded before the second spawn, because Spawn advances the game by a
        // frame. Both animals are thus compared one frame after their creation.
        var reusedLook = Look(reused);
        var fresh = _paddock.Spawn(new Vector2(4, 0));
        Assert.Same(first, reused);
        Assert.Equal(Look(fresh), reusedLook);

        // A second comparison half a second later finds leftovers that take time to show, such as
        // an unfinished animation.
        _paddock.Run(0.5);
        Assert.Equal(Look(fresh), Look(reused));
        Assert.False(_paddock.Game.Shows("Last words"));

        // Describes the enabled renderers by drawing order and, for sprites, also by picture,
        // colour and mask. Positions are left out because the two animals stand in different
        // places.
        static List<string> Look(PlayerController animal) =>
        [
            .. animal.Object.FindAllInChildren<Renderer>().Where(part => part.Enabled).Select(part =>
                $"{part.SortingOrder} {(part is SpriteRenderer art ? (art.Sprite, art.Color, art.MaskInteraction) : "")}"),
        ];
    }

    [Fact]
    public void AnimalsAndCrittersDrawEverySpriteWithOneSharedMaterialAndKeepTheirOwnAtHand()
    {
        // Lies above the ids 1 and 2 that the two spawned animals get from the Paddock.
        const short CAT = 100;
        SceneObject[] shown = [_paddock.Spawn(isMine: true).Object, _paddock.Spawn(new Vector2(4, 0)).Object, SpawnCat()];
        var sprites = shown.SelectMany(root => root.FindAllInChildren<SpriteRenderer>(includeInactive: true)).ToList();
        var savers = shown.SelectMany(root => root.FindAllInChildren<BatchingSaver>(includeInactive: true)).ToList();
        // The sequences are compared in order: there must be one saver per sprite, each pointing
        // at the sprite in the same position, hidden parts included.
        Assert.Equal(sprites, savers.Select(saver => saver.renderer));
        Assert.All(sprites, sprite => Assert.Same(Material.Default, sprite.Material));

        // Hidden parts too have a copy ready, and no two share one.
        savers.ForEach(saver => saver.SwitchToDedicatedMaterial());
        // Materials with the same content count as equal, as the next assertion relies on, so the
        // copies must be told apart by reference. A plain Distinct would merge them into one.
        Assert.Equal(sprites.Count, sprites.Select(sprite => sprite.Material).Distinct(ReferenceEqualityComparer.Instance).Count());
        Assert.All(sprites, sprite => Assert.Equal(Material.Default, sprite.Material));

        // Spawns through the peer because Paddock.Spawn creates players and looks for a
        // PlayerController. The cat gets no stream of states.
        SceneObject SpawnCat()
        {
            var state = new NetworkTransformData(new Vector2(-4, 0), 0, 0, 25, 1, 0, SkinID.doggy, hasCrown: false);
            var record = new AnimalInstantiateData { nickname = "", chosenAbilities = [], transform = state };
            _paddock.Peer.Spawn(CAT, ObjectTypeID.cat, state.position.Value, record);
            _paddock.Step();
            return ((Component)_paddock.Game.Level.GetMessageQuery().GetNetworkBehaviour(CAT)!).Object;
        }
    }

    /// <summary>
    /// The bands do not overlap: flying draws above leaping, leaping above agility, and agility
    /// above the 0 of an animal on the ground, while burrowing lies below it. The order may vary
    /// within a band, but must return to exactly 0 when the flag goes.
    /// </summary>
    [Theory]
    [InlineData(AnimationState.fly, 20_010, 29_990)]
    [InlineData(AnimationState.leap, 10_010, 19_990)]
    [InlineData(AnimationState.agility, 10, 9_990)]
    [InlineData(AnimationState.burrow, -15_000, -20)]
    public void LeavingTheGroundShiftsTheDrawingOrderForItsTime(AnimationState flag, int lowest, int highest)
    {
        var animal = _paddock.Spawn(flags: flag);
        var group = animal.Object.FindInChildren<SortingGroup>()!;
        Assert.InRange(group.SortingOrder, lowest, highest);

        _paddock.Flag(animal, 0);
        Assert.Equal(0, group.SortingOrder);
    }

    [Theory]
    [InlineData(true, new[] { SoundIDs.roar, SoundIDs.bite, SoundIDs.bitten })]
    [InlineData(false, new[] { SoundIDs.roar })]
    public void BitesAreHeardOnlyOnTheOwnAnimalAndOncePerFlag(bool isMine, SoundIDs[] expected)
    {
        // Spawn has already run one frame, enough for the sounds to start. The flags stay set
        // through the next half second of streamed states, and must not start them again.
        _paddock.Spawn(isMine: isMine, flags: AnimationState.roar | AnimationState.bite | AnimationState.bitten);
        Assert.Equal(expected, _paddock.TakeSounds());

        _paddock.Run(0.5);
        Assert.Empty(_paddock.TakeSounds());
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void OnlyTheOwnHoleTravelsAndEveryHoleOpensWhereItsAnimalComesOut(bool isMine, float holeWhileBurrowing)
    {
        var animal = _paddock.Spawn(isMine: isMine, flags: AnimationState.burrow);
        var hole = animal.animationController.hole;

        // The last argument of the position checks is a number of decimals, so 5.04 still counts
        // as 5. The own hole has followed to 5 by now, while another animal's hole is still at 0.
        MoveTo(5, seconds: 0.6);
        Assert.Equal(holeWhileBurrowing, hole.Transform.Position.X, 1);
        Assert.False(animal.skinChanger.body.IsRunning);

        // Twelve frames pass between the end of burrowing and the next move, so that the hole
        // opens at 5. It must then stay there while the animal walks on to 8.
        _paddock.Flag(animal, 0);
        _paddock.Step(6);
        MoveTo(8, seconds: 0.2);
        Assert.Equal(5, hole.Transform.Position.X, 1);

        _paddock.Run(1);
        Assert.Equal((false, true), (hole.ActiveSelf, animal.skinChanger.body.IsRunning));

        void MoveTo(float x, double seconds)
        {
            _paddock.Change(animal, (ref state) => state.position.Value = new Vector2(x, 0));
            _paddock.Run(seconds);
        }
    }

    [Theory]
    [InlineData(0, (AnimationState)0, 0.8f, 0)]
    [InlineData(90, (AnimationState)0, 0, 0.8f)]
    [InlineData(0, AnimationState.feared, 0, 1)]
    public void TheMouthReactsToANeighbourUnlessAPoseHoldsIt(float rotation, AnimationState flags, float open, float fear)
    {
        var animal = _paddock.Spawn(rotation: rotation, flags: flags);
        // The neighbour stands a fifth of the reaction distance beyond a fixed 2.25 units (2 * 9 *
        // 0.125), which gives a strength of 1 - 0.2 = 0.8. Facing it, the animal opens its mouth
        // by that much; turned by 90 degrees, it shows that much fear. The feared flag overrides
        // both with full fear.
        var gap = 0.2f * animal.animationController.maxReactDistance;
        var neighbour = _paddock.Spawn(new Vector2(0, 2 * 9 * 0.125f + gap));
        _paddock.Run(1);
        Assert.Equal(open, Parameter(animal, "openMouth"), 1);
        Assert.Equal(fear, Parameter(animal, "fearMouth"), 1);
        Assert.Equal(MaskInteraction.VisibleInsideMask, animal.skinChanger.teeth.MaskInteraction);

        // With neither neighbour nor flag left, the mouth must return to the skin's own sprite and
        // the teeth must stop.
        _paddock.Remove(neighbour);
        _paddock.Flag(animal, 0);
        _paddock.Run(1);
        Assert.Equal("animal/mouth-doggy", animal.skinChanger.mouth.Sprite!.Name);
        Assert.False(animal.skinChanger.teeth.IsRunning);
    }

    [Theory]
    [InlineData(AnimationState.bite, EyesType.bite)]
    [InlineData(AnimationState.roar, EyesType.angry)]
    public void ABiteOrRoarOpensTheMouthAndEndsByItself(AnimationState flag, EyesType eyes)
    {
        var animal = _paddock.Spawn(flags: flag);
        var skin = animal.skinChanger;
        // Together with the frame inside Spawn this is early in the pose, with the mouth open.
        _paddock.Step(4);
        Assert.Equal((eyes, true), (skin.TypeOfEyes, skin.teeth.IsRunning));
        Assert.True(skin.nose.Transform.LocalPosition.Y < 4);

        // The flag is still being streamed here, so the pose must end by its own duration and not
        // start again.
        _paddock.Run(1.5);
        Assert.Equal((EyesType.normal, false), (skin.TypeOfEyes, skin.teeth.IsRunning));
    }

    [Fact]
    public void AChangeOfSkinKeepsWhatAbilitiesGaveAndFollowsTheNewColourRule()
    {
        var animal = _paddock.Spawn(color: SkinColorID.blue, abilities: [AbilityID.lunge, AbilityID.herbivore]);
        var skin = animal.skinChanger;
        var blue = _paddock.Game.Controller.GameConfiguration.GetBodyColorData(SkinColorID.blue).color;

        // Slowing down tints the leg but leaves the body in its own colour, and the leg must get
        // its blue back afterwards.
        _paddock.Flag(animal, AnimationState.slowDown);
        Assert.Equal((blue, skin.slowDownColor), (skin.body.Color, skin.leftHindLeg.Color));
        _paddock.Flag(animal, 0);
        Assert.Equal(blue, skin.leftHindLeg.Color);

        // The panda's body is white whatever colour was chosen, so the blue must go. Legs and
        // teeth come from the abilities and must survive the change of skin.
        _paddock.Change(animal, (ref state) => state.skin = SkinID.panda);
        _paddock.Run(0.2);
        Assert.Equal((Color.White, LegsID.lunge, TeethID.herbivore), (skin.body.Color, skin.Legs, skin.Teeth));
        Assert.True(skin.leftEar.IsRunning);
    }

    [Fact]
    public void AnEggIsThereFromTheFirstFrameAndHatches()
    {
        var animal = _paddock.Spawn(flags: AnimationState.egged);
        // Just the one frame inside Spawn has run, so a body that showed briefly before the egg
        // would be caught here.
        Assert.False(animal.skinChanger.body.IsVisible);

        _paddock.Flag(animal, 0);
        // Hatching takes time after the flag is cleared. By the end of this second the body must
        // show and the egg's shadow must be switched off.
        _paddock.Run(1);
        Assert.True(animal.skinChanger.body.IsVisible);
        Assert.False(animal.animationController.eggShadow.ActiveSelf);
    }

    /// <summary>
    /// Reads the value from the animator itself, so the tests see what drives the mouth and not
    /// what was asked for.
    /// </summary>
    private static float Parameter(PlayerController animal, string name) =>
        animal.animationController.animator.GetFloat(Animator.Hash(name));
}
