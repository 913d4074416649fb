/*
 * Turns the mouse pointer into a heading and a steering radius, both measured from the centre of
 * the screen, and key presses into the same ability events that the on-screen buttons raise.
 * Update records the presses each frame.
 */
using KelEngine.Input;
using KelEngine.Platform.Input;

namespace Wildkin.Input;

/// <summary>Steers towards the mouse pointer, and takes abilities and chat from the keyboard.</summary>
public sealed class WebGLInputManager : InputManager
{
    public Key firstAbilityUseKey = Key.Q;
    public Key secondAbilityUseKey = Key.W;
    public Key thirdAbilityUseKey = Key.E;
    public Key chatKey = Key.Enter;

    /// <summary>In pixels. Nearer to the centre than this, the pointer keeps the heading.</summary>
    public float minDirectionRadius = 5;

    private static Vector2 ScreenCentre => new(Screen.Width / 2, Screen.Height / 2);

    protected override void Update()
    {
        base.Update();
        Record(firstAbilityUseKey, KeyEvent.firstAbilityUse);
        Record(secondAbilityUseKey, KeyEvent.secondAbilityUse);
        Record(thirdAbilityUseKey, KeyEvent.thirdAbilityUse);
        Record(chatKey, KeyEvent.chat);
    }

    public override Vector2 GetDirectionToCursor(Vector2 prevDirection)
    {
        var offset = Input.PointerPosition - ScreenCentre;
        // On a screen of 800 by 600 a pointer at (403, 304) is exactly 5 pixels off and steers
        // along (0.6, 0.8). Any nearer, tiny movements would swing the heading wildly.
        return offset.Length() < minDirectionRadius ? prevDirection : offset.Normalized();
    }

    /// <summary>
    /// The distance is in world units, so it depends on the zoom. Subtracting the centre's world
    /// point cancels the camera's position. Without a main camera it is 0.
    /// </summary>
    public override float GetRadiusToCursor() => Camera.Main is { } camera
        ? (camera.ScreenToWorldPoint(Input.PointerPosition) - camera.ScreenToWorldPoint(ScreenCentre)).Length()
        : 0;

    private void Record(Key key, KeyEvent keyEvent)
    {
        if (Input.WasPressed(key))
            SetKeyDown(keyEvent);
    }
}
