/*
 * Moves the mouth towards two targets, one for opening and one for fear. PhysicsStep works them
 * out from the animals nearby, unless a pose on _mouthPriorityStack overrules it; then
 * OnMouthPoseChanged sets them instead. MoveMouth eases the animator's values towards the targets,
 * so neither source has to smooth anything itself.
 */
using KelEngine.Collections;
using KelEngine.Platform.Animation;
using KelEngine.Platform.Physics;

namespace Wildkin.Controllers;

public sealed partial class PlayerAnimationController
{
    private static readonly int OpenMouth = Animator.Hash("openMouth");
    private static readonly int FearMouth = Animator.Hash("fearMouth");

    /// <summary>In the body's units.</summary>
    public float sightRadius = 19;

    /// <inheritdoc cref="sightRadius"/>
    public float playerRadius = 9;

    /// <summary>The gap between two bodies, in world units, from which the mouth starts to react.</summary>
    public float maxReactDistance = 2;
    public int sightMask = 0b1111;
    public float sightAngle = 120;
    public float openMouthSmooth = 5;
    public float fearMouthSmooth = 8;
    public int maxSurroundingPlayers = 10;
    public bool drawRadius;
    public MouthParams fearedMouthParams;

    private readonly PriorityStack<MouthParams> _mouthPriorityStack = new();
    private Collider?[] _surroundingPlayers = [];
    private float _mouthOpenTarget;
    private float _mouthFearTarget;

    /// <summary>A pose that overrules the mouth's reaction to its neighbours.</summary>
    public readonly record struct MouthParams(float openMouth, float fearMouth, bool isImmediately);

    public void PushMouthParams(string id, MouthParams mouthParams, float duration) =>
        _mouthPriorityStack.Push(id, mouthParams, duration);

    public void PopMouthParams(string id) => _mouthPriorityStack.TryPop(id, out _);

    /// <summary>The mouth opens for an animal ahead, and shows fear of one beside or behind.</summary>
    protected override void PhysicsStep()
    {
        if (_mouthPriorityStack.Count > 0)
            return;

        var position = Transform.Position.XY();
        var count = Engine.Physics.OverlapCircle(position, sightRadius * Scale, sightMask, _surroundingPlayers);
        _mouthOpenTarget = _mouthFearTarget = 0;
        foreach (var collider in _surroundingPlayers.AsSpan(0, count))
        {
            var other = collider!.Transform;
            // The query can find the animal's own collider as well; its distance of 0 would count
            // as full contact and hold the mouth at its limit.
            if (other == Transform)
                continue;

            var way = other.Position.XY() - position;
            var gap = way.Length() - playerRadius * (Scale + other.LocalScale.X);
            // Half the angle lies to each side: up to 60 degrees from ahead opens the mouth, more
            // shows fear. The ref lets the next line raise the chosen target, where the nearest
            // contact wins. With both scales at 1, a neighbour 19 away leaves a gap of 19 - 18 =
            // 1, hence 1 - 1 / 2 = 0.5; from 20 on it gives 0, and at 18 or less 1.
            ref var target = ref Maths.Angle(Transform.Up, way) <= sightAngle / 2 ? ref _mouthOpenTarget : ref _mouthFearTarget;
            target = Math.Max(target, Maths.Clamp01(1 - gap / maxReactDistance));
        }
    }

    private void OnMouthPoseChanged(MouthParams pose)
    {
        if (_mouthPriorityStack.Count == 0)
            return;

        (_mouthOpenTarget, _mouthFearTarget) = (pose.openMouth, pose.fearMouth);
        if (!pose.isImmediately)
            return;

        // The targets had to be set as well, or Approach would draw the mouth away from this pose
        // again.
        animator.SetFloat(OpenMouth, pose.openMouth);
        animator.SetFloat(FearMouth, pose.fearMouth);
    }

    private void MoveMouth()
    {
        _mouthPriorityStack.Update();
        Approach(OpenMouth, _mouthOpenTarget, openMouthSmooth);
        Approach(FearMouth, _mouthFearTarget, fearMouthSmooth);
    }

    /// <summary>
    /// With a rate of 5 and a frame of 0.02 s, a tenth of the remaining way is covered: from 0
    /// towards 1 gives 0.1, then 0.19.
    /// </summary>
    private void Approach(int parameter, float target, float rate)
    {
        // Arrives in the end, or the value would sink into denormal floats, which are slow.
        var value = Maths.Lerp(animator.GetFloat(parameter), target, Time.DeltaTime * rate);
        animator.SetFloat(parameter, Math.Abs(value - target) < 0.001f ? target : value);
    }

    private void DrawSight()
    {
        Engine.Rendering.DebugLines.Circle(Transform.Position.XY(), sightRadius * Scale, new Color(1, 0, 0));
        Engine.Rendering.DebugLines.Circle(Transform.Position.XY(), playerRadius * Scale, new Color(0, 1, 1));
    }
}
