namespace KelEngine.Platform.UI;

/// <summary>Where the pointer is and how far it has moved since the last event, in screen pixels.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta = default);
