using KelEngine.GUI;
using KelEngine.Platform.Input;
using KelEngine.Platform.Physics;
using Wildkin.Controllers;
using Wildkin.GUI;
using Wildkin.Input;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Content.Screens;

/// <summary>The seven ability slots: three big ones that are used, and four small ones that work by themselves.</summary>
internal sealed class SkillBar(MobileInputManager? touch, WebGLInputManager? keyboard)
{
    public const int SLOTS = AbilitiesController.DEFAULT_SLOTS_AMOUNT;

    private const int ACTIVE_SLOTS = 3;

    /// <summary>An arc for a thumb in the bottom left corner, around the small slots.</summary>
    private static readonly Vector2[] TouchCenters =
        [new(66, 234), new(182, 178), new(240, 62), new(90, 90), new(30, 90), new(90, 30), new(30, 30)];

    /// <summary>A row in the order of the keys, under the small slots, which leave room for the hint's arrow.</summary>
    private static readonly Vector2[] KeyboardCenters =
        [new(44, 56), new(144, 56), new(244, 56), new(100, 136), new(154, 136), new(208, 136), new(262, 136)];

    public GUISkillPanels Screen { get; } =
        new() { skillPanels = [.. Enumerable.Range(0, SLOTS).Select(_ => new GUIOrientationSkillPanel())] };

    public Vector2 Size => keyboard is null ? new Vector2(296, 290) : new Vector2(288, 162);

    /// <summary>From the bar's bottom left corner. The arc is mirrored on the right; the row of keys is not.</summary>
    public Vector2 CenterOf(int slot, bool isOnTheRight) => keyboard is not null ? KeyboardCenters[slot]
        : isOnTheRight ? TouchCenters[slot] with { X = Size.X - TouchCenters[slot].X }
        : TouchCenters[slot];

    public float DiameterOf(int slot) => slot >= ACTIVE_SLOTS ? 52 : touch is null ? 88 : 112;

    /// <summary>A shaded disc, over which the bright disc and its glyph sweep round as the ability gets ready.</summary>
    public RectTransform BuildSlot(int slot, Orientation o)
    {
        var diameter = DiameterOf(slot);
        var panel = new SkillPanel { activeTimeColor = Color.Hex(0x8CFF7A), cooldownColor = Theme.Gold };
        var root = Box(
                Icon("disc", diameter).Shadowed().As(out panel.backgroundPanel),
                Icon("circle", diameter - 2).Tinted(Theme.Hud).AsObject(out panel.cooldownObject),
                Icon("disc", diameter).Do(Sweeps).As(out panel.cooldownFill).As(out panel.foregroundPanel).With(
                    Picture(null, 0.68f * diameter).Offset(0, 0.02f * diameter).Do(Sweeps).As(out panel.abilityImage)),
                Outlined(size: 0.42f * diameter).Do(label => label.Outline = 0.17f).Rich().Fill(0.12f * diameter)
                    .As(out panel.counterText).AsObject(out panel.counterObject))
            .Named($"Slot {slot}").Size(diameter).PopsIn().Having(panel);

        if (slot < ACTIVE_SLOTS && keyboard is not null)
            root.With(KeyCap(keyboard, slot).At(Anchor.Bottom, y: -12).AsObject(out panel.foregroundKey));
        if (slot < ACTIVE_SLOTS && touch is not null)
            panel.button = Round(root, diameter).Object.Add(ThumbButton(touch, slot, panel));

        panel.As(Screen.skillPanels[slot], o).IsAvailable = false;
        return root;

        static void Sweeps(Image image) => image.FillMethod = FillMethod.Radial;
    }

    private static Image KeyCap(WebGLInputManager keyboard, int slot)
    {
        Key[] keys = [keyboard.firstAbilityUseKey, keyboard.secondAbilityUseKey, keyboard.thirdAbilityUseKey];
        return Card(Theme.Cream, 12).Size(30, 28).With(Heading($"{keys[slot]}", 17));
    }

    // The collider only lends its shape: an enabled one would be found by the animals.
    private static RectTransform Round(RectTransform control, float diameter) =>
        control.Having(new CircleCollider { Radius = diameter / 2, Enabled = false }).Having(new GUICustomCollider());

    // It fires as the thumb comes down, and the ability makes its own sound.
    private static Button ThumbButton(MobileInputManager touch, int slot, SkillPanel panel)
    {
        Action[] uses = [touch.OnFirstAbilityClicked, touch.OnSecondAbilityClicked, touch.OnThirdAbilityClicked];
        var tints = Theme.ButtonTints with { Pressed = new Color(0.75f, 0.75f, 0.75f), Disabled = new Color(0.9f, 0.9f, 0.9f) };
        var button = new MultiImageButton { TargetGraphic = panel.foregroundPanel, Colors = tints };
        button.Pressed += uses[slot];
        return button;
    }
}
