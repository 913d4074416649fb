namespace KelEngine.Platform.Input;

/// <summary>A key going down or repeating, or, with <see cref="Key.None"/>, a piece of typed text.</summary>
public readonly record struct KeyStroke(Key Key, KeyModifiers Modifiers = KeyModifiers.None, string? Text = null);
