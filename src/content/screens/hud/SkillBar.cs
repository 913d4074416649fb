using Wildkin.Input;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Content.Screens;

/// <summary>The seven ability slots: three big ones that are used, and four small ones that work by themselves.</summary>
internal sealed class SkillBar(MobileInputManager? touch, WebGLInputManager? keyboard)
{
    public const int Slots = 7;

    private const int ActiveSlots = 3;

    /// <summary>An arc for a thumb in the bottom left corner, around the small slots.</summary>
    private static readonly Vector2[] TouchCenters =
        [new(66, 234), new(182, 178), new(240, 62), new(90, 90), new(30, 90), new(90, 30), new(30, 30)];

    /// <summary>A row in the order of the keys, under a row of the small slots.</summary>
    private static readonly Vector2[] KeyboardCenters =
        [new(44, 56), new(144, 56), new(244, 56), new(54, 136), new(114, 136), new(174, 136), new(234, 136)];

    public Vector2 Size => keyboard is null ? new Vector2(296, 290) : new Vector2(288, 162);

    /// <summary>From the bar's bottom left corner. The arc is mirrored on the right; the row of keys is not.</summary>
    public Vector2 CenterOf(int slot, bool isOnTheRight) => keyboard is not null ? KeyboardCenters[slot]
        : isOnTheRight ? TouchCenters[slot] with { X = Size.X - TouchCenters[slot].X }
        : TouchCenters[slot];

    public float DiameterOf(int slot) => slot >= ActiveSlots ? 52 : touch is null ? 88 : 112;

    public RectTransform BuildSlot(int slot, Orientation o) => Box().Named($"Slot {slot}").Size(DiameterOf(slot));
}
