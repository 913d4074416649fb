/*
 * Passes eyesType to the animal's SkinChanger, found once and then kept, on entering the state;
 * the sprites follow at the next ComposeFace.
 */
using KelEngine.Platform.Animation;
using Wildkin.Effects;

namespace Wildkin.AnimatorStates;

/// <summary>Gives the animal the eyes of its state.</summary>
public sealed class SMBEyesSynchronizer : StateBehaviour
{
    public SkinChanger.EyesType eyesType;

    private SkinChanger? _skinChanger;

    public override void OnStateEnter(Animator animator)
    {
        _skinChanger ??= animator.Object.FindInChildren<SkinChanger>()!;
        _skinChanger.ChangeEyesType(eyesType);
    }
}
