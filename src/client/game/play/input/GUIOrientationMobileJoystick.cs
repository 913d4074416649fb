using KelEngine.GUI;

namespace Wildkin.Input;

/// <summary>The on-screen joystick in both orientations.</summary>
public sealed class GUIOrientationMobileJoystick : GUIOrientationItem<MobileJoystick>;
