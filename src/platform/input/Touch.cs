namespace KelEngine.Platform.Input;

/// <summary>A finger on the screen in one frame, in pixels from the bottom-left corner.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta);
