namespace KelEngine.Platform.Input;

/// <summary>The modifier keys held during a key stroke.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Control, or Command on a Mac.</summary>
    Control = 2,
    Alt = 4,
}
