/*
 * Places the live controls by copying rectangles from the left or right templates. Switch gives
 * the ability controls the chosen side and the joystick the opposite one, then gives the joystick
 * its new return position and resets it. Landscape and portrait are handled independently, so both
 * layouts are updated whichever is on screen. A pair with a missing source or destination is
 * skipped.
 */
using KelEngine.GUI;
using Wildkin.Input;

namespace Wildkin.GUI;

/// <summary>Moves the ability buttons to one side and the joystick to the other, by copying placements from templates.</summary>
public sealed class GUIAbilityButtonsSideSwitcher : Component
{
    public readonly SwitchData objectTransformsData = new();
    public readonly GUIOrientationMobileJoystick joystick = new();
    public readonly SwitchData leftSideData = new();
    public readonly SwitchData rightSideData = new();

    public void Switch(bool isRightSide)
    {
        // With isRightSide true the abilities use rightSideData and the joystick uses
        // leftSideData; each template describes what stands on its own side.
        var (chosen, opposite) = isRightSide ? (rightSideData, leftSideData) : (leftSideData, rightSideData);
        Copy(opposite.joystickPanel, objectTransformsData.joystickPanel, Copy);
        Copy(chosen.abilitiesPanel, objectTransformsData.abilitiesPanel, Copy);
        Copy(chosen.abilityTutorialPanel, objectTransformsData.abilityTutorialPanel, Copy);
        Copy(chosen.abilityTutorialArrow, objectTransformsData.abilityTutorialArrow, Copy);
        Copy(chosen.abilityTutorialText, objectTransformsData.abilityTutorialText, Copy);
        Copy(chosen.abilitiesSkillPanels, objectTransformsData.abilitiesSkillPanels, CopyEach);

        // The return position is set before the reset below, so the reset already finds the new
        // side.
        Copy(opposite.joystickPanel, joystick, (template, stick) => stick.SetReturnPosition(template));
        joystick.Set(stick => stick.ResetJoystick());
    }

    /// <summary>
    /// Pairs source and destination by orientation and leaves the actual copying to the delegate,
    /// which is why rectangles, arrays and the joystick can share it.
    /// </summary>
    private static void Copy<TSource, TDestination>(
        GUIOrientationItem<TSource> source, GUIOrientationItem<TDestination> destination, Action<TSource, TDestination> copy)
        where TSource : class
        where TDestination : class
    {
        if ((source.GetLandscape(), destination.GetLandscape()) is ({ } fromLandscape, { } toLandscape))
            copy(fromLandscape, toLandscape);
        if ((source.GetPortrait(), destination.GetPortrait()) is ({ } fromPortrait, { } toPortrait))
            copy(fromPortrait, toPortrait);
    }

    private static void CopyEach(RectTransform[] source, RectTransform[] destination)
    {
        // Checked before the loop, so a mismatch moves none of the skill panels of this
        // orientation; the panels that Switch copied earlier keep their new places.
        if (source.Length != destination.Length)
            throw new ArgumentException("Source and destination skill panels lengths should be equal");

        for (var i = 0; i < source.Length; i++)
            Copy(source[i], destination[i]);
    }

    private static void Copy(RectTransform source, RectTransform destination)
    {
        // An anchored position only means the same place with the same pivot and anchors, so they
        // are copied together. Size and scale are not copied and stay those of the live object.
        destination.Pivot = source.Pivot;
        destination.AnchorMin = source.AnchorMin;
        destination.AnchorMax = source.AnchorMax;
        destination.AnchoredPosition = source.AnchoredPosition;
        destination.Transform.Rotation = source.Transform.Rotation;
    }

    /// <summary>The rectangles that change sides: the live ones, or the templates of one side.</summary>
    public sealed class SwitchData
    {
        public readonly GUIOrientationRectTransform joystickPanel = new();
        public readonly GUIOrientationRectTransform abilitiesPanel = new();
        public readonly GUIOrientationRectTransforms abilitiesSkillPanels = new();
        public readonly GUIOrientationRectTransform abilityTutorialPanel = new();
        public readonly GUIOrientationRectTransform abilityTutorialArrow = new();
        public readonly GUIOrientationRectTransform abilityTutorialText = new();
    }
}
