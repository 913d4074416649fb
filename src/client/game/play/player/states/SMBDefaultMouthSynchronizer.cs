using KelEngine.Platform.Animation;
using Wildkin.Effects;

namespace Wildkin.AnimatorStates;

/// <summary>Says whether its state leaves the mouth at rest or animates it.</summary>
public sealed class SMBDefaultMouthSynchronizer : StateBehaviour
{
    public bool isSynchronizationEnabled = true;

    private SkinChanger? _skinChanger;

    public override void OnStateEnter(Animator animator)
    {
        _skinChanger ??= animator.Object.FindInChildren<SkinChanger>()!;
        if (isSynchronizationEnabled)
            _skinChanger.StartDefaultMouthSynchronization();
        else
            _skinChanger.StopDefaultMouthSynchronization();
    }
}
