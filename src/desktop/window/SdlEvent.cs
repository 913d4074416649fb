/*
 * Overlays a 56-byte SDL event with typed fields at fixed offsets, so that a watch can read it in
 * place. Offsets overlap because each kind of event lays out its bytes differently: Button, for
 * one, is the first byte of ScanCode. Check Type before reading anything else.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Wildkin.Desktop.Window;

/// <summary>The fields of SDL's event record that are read. Which of them hold depends on <see cref="Type"/>.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal readonly struct SdlEvent
{
    [FieldOffset(0)] public readonly Kind Type;
    [FieldOffset(12)] public readonly WindowChange Change;
    [FieldOffset(16)] public readonly int ScanCode;
    [FieldOffset(20)] public readonly int KeyCode;
    [FieldOffset(24)] public readonly ModifierKeys Modifiers;
    [FieldOffset(16)] public readonly byte Button;
    [FieldOffset(20)] public readonly int PointerX;
    [FieldOffset(24)] public readonly int PointerY;
    [FieldOffset(28)] public readonly float WheelX;
    [FieldOffset(32)] public readonly float WheelY;

    public enum Kind
    {
        Window = 0x200,
        KeyDown = 0x300,
        KeyUp = 0x301,
        Text = 0x303,
        PointerMove = 0x400,
        ButtonDown = 0x401,
        ButtonUp = 0x402,
        Wheel = 0x403,
    }

    public enum WindowChange : byte { FocusGained = 12, FocusLost = 13 }

    /// <summary>
    /// Each mask covers the left and right key together, so test for any bit: left Shift alone is
    /// 0x1 of 0x3.
    /// </summary>
    [Flags]
    public enum ModifierKeys : ushort { Shift = 0x3, Control = 0xC0, Alt = 0x300, Command = 0xC00 }

    public string ReadText()
    {
        // The text starts after three four-byte fields and ends at a zero byte. Call this only for
        // Kind.Text.
        var bytes = MemoryMarshal.AsBytes(new ReadOnlySpan<SdlEvent>(in this))[12..];
        return Encoding.UTF8.GetString(bytes[..bytes.IndexOf((byte)0)]);
    }
}
