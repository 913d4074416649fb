/*
 * Compares each new set of animation flags with the last one and acts on the differences only.
 * SetAnimationState collects the flags that went on and off and passes each to Handle, which first
 * tells the subscribers and then drives the animator, the sounds and the hole. Update keeps the
 * flying sound going between changes, and LateUpdate holds the hole at its stored place. Reset
 * must run before the object serves another critter, as the remembered flags would otherwise hide
 * or invent changes.
 */
using KelEngine.Platform.Animation;
using Wildkin.Common.Records;
using Wildkin.Effects;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Common.Records.NetworkTransformData;

namespace Wildkin.Controllers.Critters;

/// <summary>Turns a critter's replicated flags into animation and sound, and keeps its hole where it was dug.</summary>
public sealed class CritterAnimationController : Component
{
    /// <summary>
    /// These names must match the parameters of the animator.
    /// </summary>
    private static readonly int RunSpeed = Animator.Hash("runSpeed");
    private static readonly int IsJumping = Animator.Hash("isJumping");
    private static readonly int IsLeaping = Animator.Hash("isLeaping");
    private static readonly int IsSprinting = Animator.Hash("isSprinting");
    private static readonly int IsBurrowing = Animator.Hash("isBurrowing");
    private static readonly int IsFlying = Animator.Hash("isFlying");

    public Animator animator = null!;
    public AnimatorResetter animatorResetter = null!;
    public ShadowController shadowController = null!;
    public SceneObject? hole;
    public float runAnimationSpeedMultiplier = 0.001f;

    private readonly List<AnimationState> _animStateSets = [];
    private readonly List<AnimationState> _animStateUnsets = [];
    private AnimationState _prevAnimState;
    private bool _isFlying;
    private Vector2 _holePosition;

    public delegate void OnAnimationStateChangedEvent(AnimationState flag, bool isSet);

    public event OnAnimationStateChangedEvent? OnAnimationStateChanged;

    protected override void Update()
    {
        if (_isFlying)
            GameSounds.PlayStep(SoundIDs.fly);
    }

    protected override void LateUpdate()
    {
        // Written anew each frame, after the critter has moved and turned, so that the hole does
        // not go along with it.
        hole?.Transform.Position = _holePosition.WithZ();
        hole?.Transform.Rotation = 0;
    }

    public void SetAnimationState(AnimationState animState, bool isFirst)
    {
        // The state arrives every time the interpolator yields one, mostly unchanged, and without
        // this check triggers and sounds would have nothing to hold them back. With isFirst even
        // an equal state goes through the comparison.
        if (animState == _prevAnimState && !isFirst)
            return;

        NetworkTransformData.CheckAnimStateChanges(animState, _prevAnimState, _animStateSets, _animStateUnsets);
        _prevAnimState = animState;
        // Flags that went on are handled before those that went off, so in a change from sprint to
        // fly the flying starts before the sprint ends.
        foreach (var flag in _animStateSets)
            Handle(flag, isSet: true);
        foreach (var flag in _animStateUnsets)
            Handle(flag, isSet: false);
    }

    public void SetRunSpeed(float speed) => animator.SetFloat(RunSpeed, runAnimationSpeedMultiplier * speed);

    public void Reset()
    {
        shadowController.ResetShift();
        animatorResetter.ResetToDefault(setEmptyState: true);
        // Repeated because the animator reset in between may have changed the shift or moved the
        // shadows.
        shadowController.ResetShift();
        _holePosition = Transform.Position.XY();
        hole?.Transform.Position = Transform.Position;
        // With no flags remembered, each flag of the next state counts as newly set. Subscribers
        // get no event for the flags dropped here and have to reset themselves.
        _prevAnimState = 0;
        _isFlying = false;
    }

    private void Handle(AnimationState flag, bool isSet)
    {
        // Raised for flags that have no case below as well.
        OnAnimationStateChanged?.Invoke(flag, isSet);
        switch (flag)
        {
            // Both share one sound, but each has its own animator parameter.
            case AnimationState.lunge or AnimationState.leap:
                animator.SetBool(flag == AnimationState.leap ? IsLeaping : IsJumping, isSet);
                if (isSet)
                    GameSounds.Play(SoundIDs.lunge);
                break;
            case AnimationState.sprint:
                animator.SetBool(IsSprinting, isSet);
                break;
            case AnimationState.fly:
                animator.SetBool(IsFlying, isSet);
                _isFlying = isSet;
                if (isSet)
                    GameSounds.PlayStep(SoundIDs.fly);
                break;
            // Has no isSet condition: going down and coming up each fire the trigger, play the
            // sound and move the hole to where the critter is at that moment.
            case AnimationState.burrow:
                animator.SetTrigger(IsBurrowing);
                GameSounds.Play(SoundIDs.burrow);
                _holePosition = Transform.Position.XY();
                break;
            // A one-off trigger, so there is nothing to undo when the flag goes off.
            case AnimationState.agility when isSet:
                animator.SetTrigger(IsJumping);
                GameSounds.Play(SoundIDs.lunge);
                break;
            case AnimationState.spit when isSet:
                GameSounds.Play(SoundIDs.spit);
                break;
        }
    }
}
