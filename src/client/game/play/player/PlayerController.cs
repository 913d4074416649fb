/*
 * Connects a player's animal to the network and applies the received state to its body.
 * OnNetworkReceive hands deltas to the interpolator, Update steps it each frame, and Apply spreads
 * the result over mass, opacity, skin, crown, nickname and animation. The Mass and Opacity setters
 * skip repeated values by means of _prevMass and _prevOpacity, which the life cycle sets to minus
 * one to force the next value through. Only the own animal goes on to drive the camera and to
 * report its mass and position.
 */
using KelEngine.Effects;
using KelEngine.Network.Controllers;
using KelEngine.Network.Events;
using KelEngine.Network.Helpers;
using KelEngine.Platform.Physics;
using KelEngine.Pool;
using Wildkin.Common;
using Wildkin.Common.Config;
using Wildkin.Common.Records;
using Wildkin.Config;
using Wildkin.Controllers;
using Wildkin.Effects;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using Wildkin.Global;
using Wildkin.Network;
using Wildkin.Pickupable;

namespace Wildkin.Controlling;

/// <summary>The network end of a player's animal, the own one or another's. It sits on the body, below the pooled root.</summary>
public sealed partial class PlayerController : PoolableComponent, INetworkable, IPicker
{
    public PlayerAnimationController animationController = null!;
    public SkinChanger skinChanger = null!;
    public OpacityChanger opacityChanger = null!;
    public float minCameraSize = 5;
    public float maxCameraSize = 10;
    public float minMinePlayerOpacity = 0.3f;
    public Transform mouthCenter = null!;

    /// <summary>
    /// One instance is refilled each frame, so a listener that keeps it will see its values change.
    /// </summary>
    private readonly PlayerTransformArgs _cachedPlayerTransformArgs = new(Vector2.Zero, 0);
    private BaseLevelController _level = null!;
    private PlayerInterpolator _interpolator = null!;
    private KeyPacker _keyPacker = null!;
    private KelNetworkView _networkView = null!;
    /// <summary>
    /// Kept apart from Mass so that a new life can forget the comparison value without changing the
    /// mass itself.
    /// </summary>
    private int _prevMass = -1;
    private float _prevOpacity = -1;

    /// <summary>What received delta states are completed from.</summary>
    private NetworkTransformData _prevTransformData;

    public event Action? OnEaten;

    /// <summary>For every ability that the animal gets, own or not.</summary>
    public event Action<AbilityID>? OnAbilityChosenEvent;

    public string Nickname { get; private set; } = "";
    public bool HasCrown { get; private set; }

    public int Mass
    {
        get;
        set
        {
            // Clamped before the comparison, so a negative mass counts as 0 and a second one in a
            // row is dropped as a repeat.
            value = Math.Max(value, 0);
            if (value == _prevMass)
                return;

            field = _prevMass = value;
            var config = PlayerConfig;
            MassAffector.AffectParams(
                value, config.massStep, config.minScalingMass, config.maxScalingMass, config.minScale, config.maxScale,
                minCameraSize, maxCameraSize, out var scale, out var cameraSize);
            // The scale follows from the mass alone, within the configured limits. It is set for
            // other players' animals too, while the camera size and the event below are for the
            // own one.
            Transform.LocalScale = scale.WithZ(1);
            if (!IsMine)
                return;

            _level.GetCameraController().SetSize(cameraSize, isImmediately: false);
            EventAggregator.OnPlayerMassChanged.AddToQueue(this, new IntEventArgs(value));
        }
    } = -1;

    public float Opacity
    {
        get;
        set
        {
            value = Maths.Clamp01(value);
            // Changes too small to matter do not reach the opacity changer. Otherwise one
            // assignment updates the changer, the property and the comparison value together.
            if (!Maths.Approximately(value, _prevOpacity))
                opacityChanger.Opacity = field = _prevOpacity = value;
        }
    } = 1;

    public SkinID Skin
    {
        // Throws if no skin has been set yet, so Spawn has to come before the first read.
        get => skinChanger.Skin!.Value;
        set => skinChanger.ChangeSkin(value);
    }

    public SkinColorID BodyColor
    {
        get => skinChanger.BodyColor!.Value;
        set => skinChanger.ChangeBodyColor(value);
    }

    private static CommonPlayerData PlayerConfig => Config.PlayerConfig;

    private static GameConfig Config => GameController.GetInstance().GameConfiguration;

    /// <summary>
    /// Also false before OnCreate has found the network view, so callers need no null check.
    /// </summary>
    private bool IsMine => _networkView is { IsMine: true };

    public Component GetNetworkBehaviour() => this;

    /// <summary>
    /// The base is passed by reference, as each delta is completed from the state before it.
    /// </summary>
    public void OnNetworkReceive(Dictionary<byte, object?> networkData) =>
        _interpolator.InsertDelta(networkData, ref _prevTransformData);

    public void OnFruitEatingStart(SceneObject fruit)
    {
    }

    public void OnFruitEatingEnd(SceneObject fruit) => animationController.Bite();

    public Transform GetFruitTargetTransform(SceneObject fruit) => mouthCenter;

    protected override void OnCreate()
    {
        _level = GameController.GetInstance().GetLevelController()!;
        _networkView = Object.Get<KelNetworkView>();
        _interpolator = Object.Get<PlayerInterpolator>();
        _keyPacker = Object.Get<KeyPacker>();
        _collider = Object.Get<Collider>();
        // Overlap fills this array without growing it, so its length limits how many terrain
        // colliders the nickname check sees.
        _collidersOverlaped = new Collider?[maxTerrainContacts];
    }

    protected override void Update()
    {
        PlayerInterpolator.PlayerInterpolationOutput output = default;
        // Uses unscaled time, so slowing or pausing the game clock does not hold back the network
        // state. Nothing is applied when Step returns false.
        if (_interpolator.Step(ref output, Time.UnscaledDeltaMilliseconds))
            Apply(output);
        if (!IsMine)
            return;

        // Comes after the interpolation step, so listeners get this frame's position, converted to
        // map coordinates.
        _cachedPlayerTransformArgs.position =
            MapObjectData.WorldToMap(Transform.Position.XY(), Config.WorldConfig.worldSize, Vector2.Zero);
        _cachedPlayerTransformArgs.angle = Transform.LocalRotation;
        EventAggregator.OnPlayerTransformChanged.Force(this, _cachedPlayerTransformArgs);
        // Keys typed into the chat must not steer the animal.
        _keyPacker.Enabled = !_level.GetChatController().IsChatActivated;
    }

    /// <summary>
    /// Without this, the event aggregator would still hold handlers of a destroyed animal.
    /// </summary>
    protected override void OnDestroy() => StopListening();

    private void Apply(in PlayerInterpolator.PlayerInterpolationOutput output)
    {
        // Mass goes first because its setter changes the scale that is read further down.
        Mass = output.mass;
        Opacity = output.opacity;
        Skin = output.skin;
        ShowStanding(output.hasCrown, output.dangerType);

        // Short legs have to paddle faster for the same speed.
        var scale = Transform.LocalScale.X;
        animationController.Speed = output.speed;
        // Speed 3 at scale 0.5 gives 6, while at scale 1 or above it stays 3. The lower limit
        // keeps the factor at 10 or less, so a tiny animal's legs do not race without bound.
        animationController.SetRunSpeed(output.speed / Math.Clamp(scale, 0.1f, 1));
        // Clamped to a lower range, so the factor lies between 5 and 20: speed 3 gives 15 at scale
        // 0.2 or above, and 30 at scale 0.1.
        animationController.SetSprintSpeed(output.speed / Math.Clamp(scale, 0.05f, 0.2f));
        animationController.SetAnimationState(output.animState, isFirst: false);
    }

    private void ShowStanding(bool hasCrown, NetworkTransformData.DangerType dangerType)
    {
        HasCrown = hasCrown;
        animationController.SetCrown(hasCrown);
        ColorNickname(dangerType);
    }
}
