/*
 * Gives a player's animal its look and sound from the state that PlayerController feeds in. Reset
 * starts a life by clearing what the last one left and then applying the spawn's flags, and
 * RestoreDefaults takes off ability parts before a pooled animal is hidden. In between, Update
 * keeps the looping sounds of the current conditions going, and LateUpdate moves the mouth, the
 * marks on the ground and the shadow. These steps share the condition fields and the shadow shift,
 * which is kept in world units, already multiplied by the body's scale.
 */
using KelEngine.Effects;
using KelEngine.Network.Controllers;
using KelEngine.Platform.Animation;
using KelEngine.Platform.Physics;
using Wildkin.Common;
using Wildkin.Effects;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using Wildkin.Global;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Common.Records.NetworkTransformData;
using static Wildkin.Effects.SkinChanger;

namespace Wildkin.Controllers;

/// <summary>How a player's animal looks and sounds: it turns the replicated flags into poses, effects and shadows.</summary>
public sealed partial class PlayerAnimationController : Component
{
    /// <summary>
    /// Animator parameters are addressed by hash, so these names must match the parameters in the
    /// animator.
    /// </summary>
    private static readonly int RunSpeed = Animator.Hash("runSpeed");
    private static readonly int SprintSpeed = Animator.Hash("sprintSpeed");
    private static readonly int Height = Animator.Hash("height");
    private static readonly int IsBiting = Animator.Hash("isBiting");
    private static readonly int ChatMessage = Animator.Hash("chatMessage");

    public Animator animator = null!;

    /// <summary>Plays the chat bubble.</summary>
    public Animator numberAnimator = null!;
    public AnimatorResetter[] animatorResetters = [];
    public SceneObject hole = null!;
    public SceneObject stomp = null!;
    public SceneObject shadow = null!;
    public SceneObject eggShadow = null!;
    public SceneObject poisoned = null!;
    public SceneObject crown = null!;
    public SceneObject burrowFace = null!;
    public SceneObject wings = null!;
    public SkinChanger skinChanger = null!;

    /// <summary>The body, whose scale the shadows' shifts and the sight follow.</summary>
    public Transform player = null!;
    public Label chatText = null!;
    public int eatenOrderIncrement = -50;

    /// <summary>The speed at which a charge shakes the camera in full.</summary>
    public float maximalSpeed = 7;
    public Vector3 normalShadowShift;
    public Vector3 eggShadowShift;
    public Vector3 flyShadowShift;
    public Vector3 agilityShadowShift;
    public Vector3 leapShadowShift;
    /// <summary>
    /// Share of the remaining way that the shadow covers per second, used as the lerp factor after
    /// multiplying by the frame time. At 5 and a frame of 0.02 seconds it covers a tenth of what is
    /// left.
    /// </summary>
    public float upShadowShiftRate = 5;
    public float downShadowShiftRate = 10;

    public bool isFlying;
    public bool isJumping;
    public bool isLeaping;

    private BaseLevelController? _level;
    private KelNetworkView _networkView = null!;
    private LayerOrderChanger _layerOrderChanger = null!;
    private bool _isPacificated;
    private bool _isCharging;
    private bool _isUnburrowing;
    /// <summary>
    /// Already multiplied by the body's scale, unlike the public shifts, so MoveShadow divides by
    /// the scale before comparing it with them.
    /// </summary>
    private Vector3 _currentShadowShift;
    private Vector3 _holePosition;
    private Vector3 _stompPosition;

    /// <summary>
    /// Taken from the interpolated state and used to grade the charge shake. Reset sets it to zero
    /// so that a new life does not inherit the last one's speed.
    /// </summary>
    public float Speed { get; set; }

    public bool IsAloft => isFlying || isJumping || isLeaping;

    /// <summary>
    /// X stands for the whole body. It must not be zero, since MoveShadow divides by it.
    /// </summary>
    private float Scale => player.LocalScale.X;

    /// <summary>Starts a life afresh; the flags it spawns with all count as newly set.</summary>
    public void Reset(AnimationState animState)
    {
        // First, as the poses that come to the top on the way are written to the animator.
        _mouthPriorityStack.Clear();
        ResetAnimators(setEmptyState: false);
        _mouthOpenTarget = _mouthFearTarget = Speed = 0;
        // Takes off the increment that OnEaten pushed, which would otherwise carry over into a
        // pooled animal's next life.
        _layerOrderChanger.PopAll();
        ClearConditions();
        // Jumps straight to the resting shift, so the shadow does not glide in from where the last
        // life ended. It uses the body's scale, so the mass has to be set before Reset.
        _currentShadowShift = normalShadowShift * Scale;
        PlaceShadows();

        _prevAnimState = 0;
        SetAnimationState(animState, isFirst: true);

        // A spawn comes after the animators' turn and is drawn in the same frame, which must already show its egg or hole.
        animator.Advance(Time.DeltaTime);
        skinChanger.ComposeFace();
    }

    /// <summary>Takes back what abilities gave. It cannot wait for the next spawn, which brings its abilities first.</summary>
    public void RestoreDefaults()
    {
        // The wings, teeth and legs below are what OnAbilityChosen can change. A new case there
        // that changes another part needs its counterpart here.
        ResetAnimators(setEmptyState: true);
        ClearConditions();
        wings.SetActive(false);
        skinChanger.ChangeTeeth(TeethID.standard);
        skinChanger.ChangeLegs(LegsID.standard);
    }

    public void SetRunSpeed(float speed) => animator.SetFloat(RunSpeed, speed);

    public void SetSprintSpeed(float speed) => animator.SetFloat(SprintSpeed, speed);

    public void SetCrown(bool hasCrown) => crown.SetActive(hasCrown);

    /// <summary>
    /// Until the animator is initialized a bite is dropped whole, its sound included. Only the
    /// player's own bites are heard.
    /// </summary>
    public void Bite()
    {
        if (!animator.IsInitialized)
            return;

        animator.SetBool(IsBiting, true);
        if (_networkView.IsMine)
            GameSounds.Play(SoundIDs.bite);
    }

    /// <summary>
    /// A null message empties the label, and the bubble is still triggered.
    /// </summary>
    public void ShowChatMessage(string? message)
    {
        chatText.Text = message ?? "";
        numberAnimator.SetTrigger(ChatMessage);
    }

    public void OnAbilityValueChanged(AbilityID abilityID, float value)
    {
        var slot = _level!.GetAbilitiesController().FindAbilitySlot(abilityID);
        EventAggregator.OnAbilityValueChanged.Force(this, new AbilityValueEventArgs(slot, value));
    }

    /// <summary>
    /// Legs and teeth each hold one choice, so a later ability replaces an earlier one of the same
    /// kind: sprint and then leap leaves the leap legs, while fly only adds wings. An ability
    /// without a case leaves the look as it is.
    /// </summary>
    public void OnAbilityChosen(AbilityID abilityID)
    {
        switch (abilityID)
        {
            case AbilityID.lunge: skinChanger.ChangeLegs(LegsID.lunge); break;
            case AbilityID.sprint: skinChanger.ChangeLegs(LegsID.sprint); break;
            case AbilityID.agility: skinChanger.ChangeLegs(LegsID.agility); break;
            case AbilityID.spit: skinChanger.ChangeLegs(LegsID.spit); break;
            case AbilityID.leap: skinChanger.ChangeLegs(LegsID.leap); break;
            case AbilityID.fly: wings.SetActive(true); break;
            case AbilityID.poison: skinChanger.ChangeTeeth(TeethID.poison); break;
            case AbilityID.saberToothed: skinChanger.ChangeTeeth(TeethID.saberToothed); break;
            case AbilityID.suddenStrike: skinChanger.ChangeTeeth(TeethID.suddenStrike); break;
            case AbilityID.herbivore: skinChanger.ChangeTeeth(TeethID.herbivore); break;
        }
    }

    public void OnEaten()
    {
        if (!_networkView.IsMine)
            _layerOrderChanger.PushIncrement("eatenIncrement", eatenOrderIncrement, float.PositiveInfinity);
    }

    protected override void OnCreate()
    {
        _level = GameController.GetInstance().GetLevelController();
        _networkView = Object.Get<KelNetworkView>();
        _layerOrderChanger = Object.Get<LayerOrderChanger>();
        _surroundingPlayers = new Collider?[maxSurroundingPlayers];
        _mouthPriorityStack.OnHighestPriorityChanged += OnMouthPoseChanged;
    }

    /// <summary>
    /// The checks are independent, so an animal that flies while charging plays both sounds. They
    /// do not ask whose animal it is, so other players' animals are heard as well.
    /// </summary>
    protected override void Update()
    {
        if (isFlying)
            GameSounds.PlayStep(SoundIDs.fly);
        if (_isCharging)
            GameSounds.PlayStep(SoundIDs.charge);
        if (_isPacificated)
            GameSounds.PlayStep(SoundIDs.pacificated);
    }

    protected override void LateUpdate()
    {
        MoveMouth();
        // The strength is passed on unclamped: with maximalSpeed at 7, a speed of 3.5 gives 0.5
        // and a speed of 14 gives 2.
        if (_isCharging)
            _level?.GetCameraController().ChargeShake(Transform.Position, Speed / maximalSpeed);
        PinGroundMarks();
        MoveShadow();
        if (drawRadius)
            DrawSight();
    }

    private void ResetAnimators(bool setEmptyState)
    {
        foreach (var resetter in animatorResetters)
            resetter.ResetToDefault(setEmptyState);
    }

    /// <summary>
    /// Reset calls this before SetAnimationState, and the order matters: the other way round, the
    /// conditions a life starts with would be wiped at once.
    /// </summary>
    private void ClearConditions()
    {
        _isCharging = _isPacificated = _isUnburrowing = isFlying = isJumping = isLeaping = false;
        poisoned.SetActive(false);
        burrowFace.SetActive(false);
        skinChanger.IsSlowDown = false;
        skinChanger.HasMadEyes = false;
        skinChanger.RestoreTail();
    }

    /// <summary>
    /// Rewrites the world position and rotation every frame, so the marks stay put while the animal
    /// moves and turns. Once _isUnburrowing is set, the own player's hole also goes to
    /// _holePosition.
    /// </summary>
    private void PinGroundMarks()
    {
        if (hole.ActiveSelf)
        {
            hole.Transform.Rotation = 0;

            // Only its own player sees where a burrowing animal goes.
            hole.Transform.Position = _networkView.IsMine && !_isUnburrowing ? Transform.Position : _holePosition;
        }

        if (stomp.ActiveSelf)
        {
            stomp.Transform.Rotation = 0;
            stomp.Transform.Position = _stompPosition;
        }
    }

    private void MoveShadow()
    {
        // Several flags may be set at once, so the order decides: flying, then jumping, then
        // leaping. The target is scaled anew each frame, so the shadow keeps up with a growing
        // body.
        var target = isFlying ? flyShadowShift : isJumping ? agilityShadowShift : isLeaping ? leapShadowShift : normalShadowShift;
        var rate = IsAloft ? upShadowShiftRate : downShadowShiftRate;
        _currentShadowShift = Maths.Lerp(_currentShadowShift, target * Scale, Time.DeltaTime * rate);
        PlaceShadows();

        // The further the shadow, the nearer the animal is to the eye.
        animator.SetFloat(Height, Vector3.Distance(_currentShadowShift / Scale, normalShadowShift));
    }

    /// <summary>
    /// Works from world positions, so the shadows fall to the same side however the body is turned.
    /// The egg's shadow has a fixed shift and does not glide.
    /// </summary>
    private void PlaceShadows()
    {
        shadow.Transform.Position = Transform.Position + _currentShadowShift;
        eggShadow.Transform.Position = Transform.Position + eggShadowShift * Scale;
    }
}
