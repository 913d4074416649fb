/*
 * Builds the controls that can change sides and registers each of them three times for every
 * orientation: the live rectangle, and one template of its placement for the left and one for the
 * right. All of this goes through Sided, except for the single slots, which are linked as arrays.
 * The switcher in the HUD state holds the results. Slot positions come from the SkillBar, so the
 * hint stays over the slot it points at.
 */
using KelEngine.GUI;
using KelEngine.Platform.Animation;
using Wildkin.GUI;
using Wildkin.Input;
using static Wildkin.Content.Screens.Widgets;
using static Wildkin.GUI.GUIAbilityButtonsSideSwitcher;

namespace Wildkin.Content.Screens;

/// <summary>The parts of the HUD that the settings move between left and right: joystick, ability slots and their hint.</summary>
internal sealed class SidedControls(GUIGameState hud, SkillBar skills, WebGLInputManager? keyboard)
{
    private const float JOYSTICK_SIZE = 230;
    private const float ARROW_SIZE = 52;

    /// <summary>
    /// One graph serves the hints of both orientations; each hint binds its own rig.
    /// </summary>
    private static readonly AnimatorGraph<HintRig> Beckoning = BuildBeckoning();

    private GUIAbilityButtonsSideSwitcher Sides => hud.abilityButtonsSideSwitcher;

    public MobileJoystick Joystick(Orientation o)
    {
        var joystick = new MobileJoystick { joystickStaysInFixedPosition = true, joystickHandleDistance = 3.2f };
        Icon("ring", JOYSTICK_SIZE).Named("Joystick").As(out joystick.bgImage).AsRect(out joystick.joystickPanel)
            .With(Icon("disc", 96).Tinted(Theme.Cream).Shadowed().As(out joystick.joystickKnobImage))
            .Having(joystick);
        // The inset is half the joystick plus 28, that is 143, because it is the centre that gets
        // placed: the ring's edge then stays 28 inside the margin. The pivot is set after the
        // placement in the corner.
        Sided(joystick.joystickPanel, data => data.joystickPanel, o, (rect, isRight) =>
        {
            // The joystick measures the finger from its pivot.
            InCorner(rect, isRight, o, inset: JOYSTICK_SIZE / 2 + 28);
            rect.Pivot = Anchor.Center;
        });
        return joystick.As(Sides.joystick, o);
    }

    /// <summary>
    /// Links the slots in three arrays whose indexes must agree: entry n of either side's array is
    /// the placement for live slot n. The live slots start out on the left, and the templates are
    /// empty boxes that only carry a position.
    /// </summary>
    public RectTransform Abilities(Orientation o)
    {
        var slots = Enumerable.Range(0, SkillBar.SLOTS)
            .Select(slot => OnSlot(skills.BuildSlot(slot, o), slot, isRight: false)).ToArray();
        o.Link(Sides.objectTransformsData.abilitiesSkillPanels, slots);
        o.Link(Sides.leftSideData.abilitiesSkillPanels, [.. slots.Select((_, slot) => OnSlot(Box(), slot, isRight: false))]);
        o.Link(Sides.rightSideData.abilitiesSkillPanels, [.. slots.Select((_, slot) => OnSlot(Box(), slot, isRight: true))]);
        return OverSkillBar(Box(slots).Named("Abilities"), data => data.abilitiesPanel, o);
    }

    /// <summary>An arrow that bobs over the first slot, with a line that says what to do.</summary>
    public RectTransform Hint(Orientation o)
    {
        // The distance from the slot's centre to the arrow's: the slot's radius, half the arrow
        // and a gap of 4. A slot 100 across would give 50 + 26 + 4 = 80.
        var height = skills.DiameterOf(0) / 2 + ARROW_SIZE / 2 + 4;
        // The icon sits in a box of its own because two things move it: switching sides places the
        // box, and the animation lifts and turns the icon inside.
        var arrow = Box(Icon("arrow", ARROW_SIZE).Tinted(Theme.Gold).As(out var pointer)).Size(ARROW_SIZE);
        var action = keyboard is null ? "Tap" : $"Press {keyboard.firstAbilityUseKey}";
        var text = Chip(Outlined($"{action} to use your ability!", 22));
        Sided(arrow, data => data.abilityTutorialArrow, o, (rect, isRight) => OnSlot(rect, 0, isRight, height));

        // The thumb's arc is too tall for a text above the arrow: it would reach the leaderboard.
        var place = keyboard is null ? new Vector2(2 * ARROW_SIZE, height - 12) : new Vector2(0, height + 42);
        // Only the height follows the first slot. Sideways the text keeps to the corner of its
        // side, 104 inwards with touch and flush with the keyboard.
        Sided(text.RectTransform, data => data.abilityTutorialText, o, (rect, isRight) =>
            rect.At(isRight ? Anchor.BottomRight : Anchor.BottomLeft, place.X, skills.CenterOf(0, isRight).Y + place.Y));

        var hint = Box(text, arrow).Named("Ability hint").Faded(out var group);
        hint.Object.Add<Animator>().Bind(Beckoning, new HintRig(group, pointer.Transform)).As(hud.abilityTutorialAnimator, o);
        return OverSkillBar(hint, data => data.abilityTutorialPanel, o);
    }

    // In portrait the status line takes the whole bottom edge.
    private static void InCorner(RectTransform rect, bool isRight, Orientation o, float inset = 0) =>
        rect.At(isRight ? Anchor.BottomRight : Anchor.BottomLeft, Theme.MARGIN + inset, o.Pick(Theme.MARGIN, 108) + inset);

    private static AnimatorGraph<HintRig> BuildBeckoning()
    {
        var graph = new AnimatorGraph<HintRig>();
        var alpha = graph.Channel((rig, value) => rig.Group.Alpha = value);
        var (lift, angle) = (graph.Y(rig => rig.Arrow), graph.Angle(rig => rig.Arrow));

        var showing = graph.Layer();
        var idle = showing.Pose("idle", alpha.Hold(0));
        var beckoning = showing.Loop("beckoning", 0.7f, alpha.Hold(1), lift.Wave(6, around: 4));
        idle.While(graph.Bool("isPlaying"), beckoning, Theme.TRANSITION_SECONDS);

        // A second layer lets the arrow lean to the proper side independently of whether the hint
        // is showing: -100 degrees on the left, -80 on the right.
        var leaning = graph.Layer();
        leaning.Pose("left", angle.Hold(-100)).While(graph.Bool("isRightSide"), leaning.Pose("right", angle.Hold(-80)));
        return graph;
    }

    /// <summary>
    /// Gives abilities and hint the same size and the same corner, so that slot centres from the
    /// SkillBar mean the same point in both panels.
    /// </summary>
    private RectTransform OverSkillBar(RectTransform panel, Func<SwitchData, GUIOrientationRectTransform> twin, Orientation o)
    {
        Sided(panel.Size(skills.Size.X, skills.Size.Y), twin, o, (rect, isRight) => InCorner(rect, isRight, o));
        return panel;
    }

    /// <summary>
    /// Centres are measured from the panel's bottom left corner on either side; isRight only
    /// selects which centre is used. With a centre of (60, 50) and 80 above it, the rectangle's
    /// middle lands at (60, 130). The pivot moves to the centre after the placement.
    /// </summary>
    private RectTransform OnSlot(RectTransform rect, int slot, bool isRight, float above = 0)
    {
        var center = skills.CenterOf(slot, isRight);
        return rect.At(Anchor.BottomLeft, center.X, center.Y + above).Do(_ => rect.Pivot = Anchor.Center);
    }

    /// <summary>Links a live rectangle, and a template of its placement for each side.</summary>
    private void Sided(
        RectTransform live, Func<SwitchData, GUIOrientationRectTransform> twin, Orientation o, Action<RectTransform, bool> place)
    {
        // The same callback places all three, so the live rectangle starts exactly where the left
        // template lies. It must work on the rectangle it is given and not on a captured one, or
        // the templates would stay unplaced.
        place(o.Link(twin(Sides.objectTransformsData), live), false);
        place(o.Link(twin(Sides.leftSideData), Box()), false);
        place(o.Link(twin(Sides.rightSideData), Box()), true);
    }

    /// <summary>
    /// What the static graph needs to reach in one hint: the group for the opacity and the inner
    /// icon for lift and angle.
    /// </summary>
    private sealed record HintRig(CanvasGroup Group, Transform Arrow);
}
