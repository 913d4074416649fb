using KelEngine.Helpers;
using KelEngine.Network.Transform;
using Wildkin.Common;
using Wildkin.Common.Records;

namespace Wildkin.Network;

/// <summary>Moves and turns an animal or critter between its received states, and blends the rest for its controller.</summary>
public sealed class PlayerInterpolator : Interpolator<NetworkTransformData, PlayerInterpolator.PlayerInterpolationOutput>
{
    /// <summary>Milliseconds behind the ideal time, in place of the main clock if <see cref="useCustomParams"/>.</summary>
    public int customInterpolationTime = 100;

    public bool useCustomParams = true;

    /// <summary>Degrees from the server's heading to the way the art faces.</summary>
    public float angleDelta;

    protected override int GetInterpolationTime() =>
        useCustomParams ? Peer.IdealInterpolationTime - customInterpolationTime : Peer.MainInterpolationTime;

    protected override bool InternalStep(ref PlayerInterpolationOutput output, bool isEnabled, float t)
    {
        ref readonly var from = ref isEnabled ? ref _fromState.data : ref Newest;
        ref readonly var to = ref isEnabled ? ref _toState.data : ref Newest;
        ref readonly var nearest = ref t > 0.5f ? ref to : ref from;

        var angle = Maths.LerpAngle(from.rotation.Value, to.rotation.Value, t);
        Transform.Position = new Vector3(Vector2.Lerp(from.position.Value, to.position.Value, t), 0);
        Transform.Rotation = isEnabled ? angle + angleDelta : angle;

        output.mass = MathHelper.IntLerp(from.mass, to.mass, t);
        output.speed = float.Lerp(from.speed.Value, to.speed.Value, t);
        output.opacity = float.Lerp(from.opacity.Value, to.opacity.Value, t);
        output.animState = nearest.animState;
        output.skin = nearest.skin;
        output.hasCrown = nearest.hasCrown;
        output.dangerType = nearest.dangerType;
        return true;
    }

    /// <summary>What a state holds besides the position and rotation, which go straight to the transform.</summary>
    public struct PlayerInterpolationOutput
    {
        public int mass;
        public float speed;
        public float opacity;
        public NetworkTransformData.AnimationState animState;
        public SkinID skin;
        public bool hasCrown;
        public NetworkTransformData.DangerType dangerType;
    }
}
