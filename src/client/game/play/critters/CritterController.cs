/*
 * Shows a critter whose state comes from the network. OnNetworkReceive completes each partial
 * message from _prevTransformData and buffers it in the interpolator; Update then takes a blended
 * state from there and hands it to mass, opacity and animation. Configure sets up the base state
 * at spawn and has to run before the first message, which is completed from it. ResetState
 * prepares the object for another use.
 */
using KelEngine.Effects;
using KelEngine.Network.Controllers;
using Wildkin.Common;
using Wildkin.Common.Records;
using Wildkin.Controllers;
using Wildkin.Controllers.Critters;
using Wildkin.Network;

namespace Wildkin.Controlling.Critters;

/// <summary>A lizard, bird, cat or kangaroo: prey that the server moves.</summary>
public sealed class CritterController : WorldObject
{
    public OpacityChanger opacityChanger = null!;

    private PlayerInterpolator _interpolator = null!;
    private KelNetworkView _networkView = null!;
    private CritterLayerOrderController _layerOrderController = null!;
    private CritterAnimationController _animationController = null!;
    private float _opacity = 1;
    /// <summary>
    /// The opacity last passed on. At -1, which no clamped value comes near, the next assignment is
    /// sure to reach the opacity changer.
    /// </summary>
    private float _prevOpacity = -1;
    private NetworkTransformData _prevTransformData;

    /// <summary>Raised when the server removes the critter.</summary>
    public event Action? OnEaten;

    public int Mass { get; private set; }

    public float Opacity
    {
        get => _opacity;
        set
        {
            var opacity = Maths.Clamp01(value);
            // Skips the changer when nothing visible changes, as Update assigns an opacity on
            // every step.
            if (!Maths.Approximately(opacity, _prevOpacity))
                opacityChanger.Opacity = _opacity = _prevOpacity = opacity;
        }
    }

    protected override void OnCreate()
    {
        _networkView = Object.Get<KelNetworkView>();
        _interpolator = Object.Get<PlayerInterpolator>();
        _layerOrderController = Object.Get<CritterLayerOrderController>();
        _animationController = Object.Get<CritterAnimationController>();
    }

    protected override void Update()
    {
        var output = new PlayerInterpolator.PlayerInterpolationOutput();
        // Without a result from the interpolator the critter keeps its last look and mass.
        if (!_interpolator.Step(ref output, Time.UnscaledDeltaMilliseconds))
            return;

        Mass = output.mass;
        Opacity = output.opacity;
        _animationController.SetAnimationState(output.animState, isFirst: false);
        _animationController.SetRunSpeed(output.speed);
    }

    public override void OnNetworkReceive(Dictionary<byte, object?> networkData) =>
        _interpolator.InsertDelta(networkData, ref _prevTransformData);

    public override void OnNetworkDestroy()
    {
        base.OnNetworkDestroy();
        // Raised last, after the base class has done its part. Nothing here tells being eaten from
        // any other removal.
        OnEaten?.Invoke();
    }

    public override void Deactivate()
    {
        Opacity = 0;
        base.Deactivate();
    }

    public override void ResetState()
    {
        _interpolator.Initialize(_networkView);
        // Makes the first opacity of the next use go through, even if it equals the last one of
        // this use.
        _prevOpacity = -1;
        _layerOrderController.Reset();
        _animationController.Reset();
    }

    protected override void Configure(object? creationValue)
    {
        opacityChanger.minOpacity = 0;
        // Every field needs a value here, since a message leaves out what has not changed.
        _prevTransformData.Initialize(Transform.Position.XY(), Transform.Rotation, -1, 0, 1, 0, SkinID.doggy, hasCrown: false);
        // Without spawn data the critter is simply shown opaque, and the base state stays as just
        // initialised.
        if (creationValue is null)
        {
            Opacity = 1;
            return;
        }

        var spawn = ((AnimalInstantiateData)creationValue).transform;
        Opacity = spawn.opacity.Value;
        _prevTransformData.speed.Value = spawn.speed.Value;
        // Takes the value after clamping, so that the base state agrees with what is shown.
        _prevTransformData.opacity.Value = _opacity;
        _prevTransformData.animState = spawn.animState;
        _prevTransformData.mass = Mass;
    }
}
