/*
 * Drops a bomb with its shadow and keeps it until the explosion has played. Configure starts the
 * fall, and Update flies the bomb and draws the shadow in. The bombExplode call stops the shadow
 * and sets the animator's bool, through which IsEnding makes a removal by the server wait for
 * OnExplodeAnimationOver.
 */
using KelEngine.Network.Controllers;
using KelEngine.Platform.Animation;
using Wildkin.Common.Protocol;
using Wildkin.Effects;
using Wildkin.Network;

namespace Wildkin.Controllers;

/// <summary>A dropped bomb. Its shadow closes in as it falls, and it stays for the whole of its explosion.</summary>
public sealed class BombController : LingeringWorldObject
{
    public const float FALL_SECONDS = 1.5f;

    private static readonly int IsExploding = Animator.Hash("isExploding");

    public Animator bombAnimator = null!;
    public AnimatorResetter animatorResetter = null!;
    public Transform bombShadow = null!;
    public Vector3 bombShadowShift;

    private SimpleProjectileInterpolator _interpolator = null!;
    private KelNetworkView _networkView = null!;
    private double _bombLaunchTime;
    private bool _isBombFlying;
    private float _normalizedScale;

    /// <summary>
    /// While this is false, a removal by the server takes the bomb away at once, with no explosion.
    /// </summary>
    protected override bool IsEnding => bombAnimator.GetBool(IsExploding);

    protected override void OnCreate()
    {
        _interpolator = Object.Get<SimpleProjectileInterpolator>();
        _networkView = Object.Get<KelNetworkView>();
    }

    protected override void Update()
    {
        _interpolator.Fly();
        if (!_isBombFlying)
            return;

        // The times are subtracted as doubles before the cast, which keeps the fraction exact in a
        // long session. With a normalized scale of 0.4, the shadow starts at 0.4 of the shift, is
        // at 0.2 after 0.75 seconds and lies under the bomb after 1.5.
        var fallen = (float)(Time.Now - _bombLaunchTime) / FALL_SECONDS;
        bombShadow.Position = Transform.Position + Maths.Lerp(bombShadowShift * _normalizedScale, Vector3.Zero, fallen);
    }

    public override void OnNetworkReceive(Dictionary<byte, object?> networkData) => _interpolator.Receive(networkData);

    public override void OnRPC(OperationCodes opCode, Dictionary<byte, object?> opParams)
    {
        if (opCode != OperationCodes.bombExplode)
            return;

        bombAnimator.SetBool(IsExploding, true);
        _isBombFlying = false;
    }

    public override void ResetState()
    {
        base.ResetState();
        animatorResetter.ResetToDefault(setEmptyState: true);
        _interpolator.Initialize(_networkView);
    }

    public void OnExplodeAnimationOver() => DestroyBomb();

    public void DestroyBomb() => Remove();

    protected override void Configure(object? creationValue)
    {
        // The value must be a boxed float: null or another number type throws here.
        _normalizedScale = (float)creationValue!;
        var config = Config.ProjectilesConfig;
        Transform.LocalScale = Maths.Lerp(config.bombProjectileMinScale, config.bombProjectileMaxScale, _normalizedScale).WithZ();
        _bombLaunchTime = Time.Now;
        _isBombFlying = true;
    }
}
