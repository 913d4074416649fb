namespace Wildkin.Content.Scenes;

/// <summary>What the animal is steered with.</summary>
public enum InputSource
{
    /// <summary>The pointer steers and keys use the abilities.</summary>
    mouse,

    /// <summary>An on-screen joystick and buttons.</summary>
    touch,
}
