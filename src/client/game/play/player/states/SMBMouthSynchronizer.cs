using KelEngine.Platform.Animation;
using Wildkin.Controllers;

namespace Wildkin.AnimatorStates;

/// <summary>Holds the mouth in a pose for a time, or for as long as its state lasts.</summary>
public sealed class SMBMouthSynchronizer : StateBehaviour
{
    public string id = "";
    public PlayerAnimationController.MouthParams mouthParams;
    public float duration = float.PositiveInfinity;

    private PlayerAnimationController? _animationController;

    public override void OnStateEnter(Animator animator)
    {
        _animationController ??= animator.Object.FindInParents<PlayerAnimationController>()!;
        _animationController.PushMouthParams(id, mouthParams, duration);
    }

    public override void OnStateExit(Animator animator)
    {
        if (float.IsPositiveInfinity(duration))
            _animationController?.PopMouthParams(id);
    }
}
