/*
 * Turns changes in the network state's flags into animator parameters, draw order, sounds and
 * shakes. SetAnimationState compares the new state with _prevAnimState, then passes each flag that
 * came on to Follow and OnFlagSet, and each that went off to Follow alone. Follow holds what has
 * to be undone when the flag goes, OnFlagSet what happens once. A flag that merely stays on is not
 * handled again, so an effect must not count on being repeated.
 */
using KelEngine.Platform.Animation;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Common.Records.NetworkTransformData;

namespace Wildkin.Controllers;

public sealed partial class PlayerAnimationController
{
    private const string FEARED_MOUTH = "fearedMouth";

    /// <summary>The bools and triggers that are set exactly while a flag is.</summary>
    private static readonly Dictionary<AnimationState, int[]> FlagParameters = new()
    {
        [AnimationState.lunge] = Hashes("isJumping"),
        [AnimationState.sprint] = Hashes("isSprinting"),
        [AnimationState.roar] = Hashes("isRoaring"),
        [AnimationState.fly] = Hashes("isFlying"),
        [AnimationState.bitten] = Hashes("isBitten"),
        [AnimationState.egged] = Hashes("isInEgg"),
        [AnimationState.bittenSoft] = Hashes("isBittenSoft"),
        [AnimationState.charge] = Hashes("isCharging", "angryEyes"),
        [AnimationState.spit] = Hashes("isSpitting"),
        [AnimationState.poisonHit] = Hashes("isBittenPoison"),
        [AnimationState.leap] = Hashes("isJumping"),
        [AnimationState.pacification] = Hashes("isSmiling", "isPacificating"),
        [AnimationState.pacificated] = Hashes("isSmiling"),
        [AnimationState.generalMassiveDamage] = Hashes("isDamaging"),
        [AnimationState.stun] = Hashes("isStunning"),
        [AnimationState.stompEffect] = Hashes("isStomping"),
    };

    /// <summary>
    /// Follow picks one of these two by ownership, so that the own animal's burrow can be animated
    /// differently from the others'.
    /// </summary>
    private static readonly int IsInHole = Animator.Hash("isInHole");
    private static readonly int IsMeInHole = Animator.Hash("isMeInHole");

    // In tens of sorting orders. Each is drawn at random, so that two animals in the air seldom share an order.
    public int flyOrderIncrementMin = 2001;
    public int flyOrderIncrementMax = 3000;
    public int agilityOrderIncrementMin = 1;
    public int agilityOrderIncrementMax = 1000;
    public int leapOrderIncrementMin = 1001;
    public int leapOrderIncrementMax = 2000;
    public int burrowOrderIncrementMin = -1500;
    public int burrowOrderIncrementMax = -1;

    private readonly List<AnimationState> _animStateSets = new(32);
    private readonly List<AnimationState> _animStateUnsets = new(32);
    private AnimationState _prevAnimState;

    public void SetAnimationState(AnimationState animState, bool isFirst)
    {
        // An unchanged state has nothing to apply, but the first one goes through even if it
        // equals the field's default value.
        if (animState == _prevAnimState && !isFirst)
            return;

        CheckAnimStateChanges(animState, _prevAnimState, _animStateSets, _animStateUnsets);
        _prevAnimState = animState;
        foreach (var flag in _animStateSets)
        {
            Follow(flag, isSet: true);
            OnFlagSet(flag);
        }

        foreach (var flag in _animStateUnsets)
            Follow(flag, isSet: false);
    }

    private static int[] Hashes(params string[] names) => Array.ConvertAll(names, Animator.Hash);

    /// <summary>What lasts for as long as a flag does.</summary>
    private void Follow(AnimationState flag, bool isSet)
    {
        // A flag without an entry gets the empty array and sets no parameter; charge has two, so
        // both isCharging and angryEyes change with it.
        foreach (var parameter in FlagParameters.GetValueOrDefault(flag, []))
            animator.SetBool(parameter, isSet);

        switch (flag)
        {
            case AnimationState.fly:
                isFlying = isSet;
                ShiftOrder(isSet, "flyIncrement", flyOrderIncrementMin, flyOrderIncrementMax);
                break;
            case AnimationState.agility:
                isJumping = isSet;
                ShiftOrder(isSet, "agilityIncrement", agilityOrderIncrementMin, agilityOrderIncrementMax);
                break;
            case AnimationState.leap:
                isLeaping = isSet;
                ShiftOrder(isSet, "leapIncrement", leapOrderIncrementMin, leapOrderIncrementMax);
                break;
            case AnimationState.burrow:
                animator.SetBool(_networkView.IsMine ? IsMeInHole : IsInHole, isSet);
                ShiftOrder(isSet, "burrowIncrement", burrowOrderIncrementMin, burrowOrderIncrementMax);
                _isUnburrowing = !isSet;
                // Taken both on going in and on coming out, so it holds the place where the latest
                // of the two happened.
                _holePosition = Transform.Position;
                GameSounds.Play(isSet ? SoundIDs.burrow : SoundIDs.unburrow);
                break;
            // Pushed without a time limit, so the fear pose holds until the flag goes off and the
            // next case pops it by the same id.
            case AnimationState.feared when isSet:
                PushMouthParams(FEARED_MOUTH, fearedMouthParams, float.PositiveInfinity);
                break;
            case AnimationState.feared: PopMouthParams(FEARED_MOUTH); break;
            case AnimationState.slowDown: skinChanger.IsSlowDown = isSet; break;
            case AnimationState.charge: _isCharging = isSet; break;
            case AnimationState.poisoned: poisoned.SetActive(isSet); break;
            case AnimationState.pacificated: _isPacificated = isSet; break;
            case AnimationState.biteShield: skinChanger.IsTailHidden = !isSet; break;
            case AnimationState.stunned: skinChanger.HasMadEyes = isSet; break;
        }
    }

    /// <summary>What happens once, as a flag comes on.</summary>
    private void OnFlagSet(AnimationState flag)
    {
        switch (flag)
        {
            case AnimationState.lunge or AnimationState.agility or AnimationState.leap: GameSounds.Play(SoundIDs.lunge); break;
            // The guard covers all three flags: a bite is heard only when the own animal is hit,
            // while the other sounds in this method have no such condition.
            case AnimationState.bitten or AnimationState.bittenSoft or AnimationState.poisonHit when _networkView.IsMine:
                GameSounds.Play(SoundIDs.bitten);
                break;
            case AnimationState.roar:
                _level?.GetCameraController().RoarShake(Transform.Position);
                GameSounds.Play(SoundIDs.roar);
                break;
            case AnimationState.stompEffect:
                ShakeGround();
                GameSounds.Play(SoundIDs.stomp);
                break;
            case AnimationState.tramp: ShakeGround(); break;
            case AnimationState.bite: Bite(); break;
            case AnimationState.charge: GameSounds.PlayStep(SoundIDs.charge, replay: true); break;
            case AnimationState.spit: GameSounds.Play(SoundIDs.spit); break;
            case AnimationState.bumpWildkin: GameSounds.Play(SoundIDs.bumpWildkin); break;
            case AnimationState.bumpObject: GameSounds.Play(SoundIDs.bumpObject); break;
            case AnimationState.pacification: GameSounds.Play(SoundIDs.pacification); break;
        }
    }

    private void ShakeGround()
    {
        // Both a stomp and a tramp come here, so the stored position is that of the latest of
        // either.
        _stompPosition = Transform.Position;
        _level?.GetCameraController().TrampShake(_stompPosition);
    }

    /// <summary>
    /// Times ten, the default ranges form bands that do not meet: burrow -15000 to -10, agility 10
    /// to 10000, leap 10010 to 20000, fly 20010 to 30000. An animal in flight thus gets a higher
    /// increment than one leaping, and a burrowing one a negative increment. Keep the bands apart
    /// when changing one.
    /// </summary>
    private void ShiftOrder(bool isShifted, string id, int min, int max)
    {
        // The increment has no end of its own, so each push needs a pop with the same id. The ids
        // differ from flag to flag, so the end of a leap does not take away the increment of a
        // flight.
        if (isShifted)
            _layerOrderChanger.PushIncrement(id, 10 * Random.Range(min, max), float.PositiveInfinity);
        else
            _layerOrderChanger.PopIncrement(id);
    }
}
