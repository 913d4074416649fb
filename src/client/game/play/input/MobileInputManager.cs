using KelEngine.Input;

namespace Wildkin.Input;

/// <summary>Steers by the on-screen joystick, and takes abilities from the on-screen buttons.</summary>
public sealed class MobileInputManager : InputManager
{
    public GUIOrientationMobileJoystick mobileJoystick = null!;

    /// <summary>The steering radius of a joystick at its rim.</summary>
    public float joystickInputMultiplier = 10;

    public override Vector2 GetDirectionToCursor(Vector2 prevDirection)
    {
        var direction = mobileJoystick.Get()!.GetInputDirection();
        return direction == Vector2.Zero ? prevDirection : direction;
    }

    public override float GetRadiusToCursor() => mobileJoystick.Get()!.GetInputMagnitude() * joystickInputMultiplier;

    public void OnFirstAbilityClicked() => SetKeyDown(KeyEvent.firstAbilityUse);

    public void OnSecondAbilityClicked() => SetKeyDown(KeyEvent.secondAbilityUse);

    public void OnThirdAbilityClicked() => SetKeyDown(KeyEvent.thirdAbilityUse);
}
