/*
 * Holds the widgets of the level-up cards, an array for each orientation, and carries the toggles'
 * animations from the hidden cards to the shown ones.
 */
using KelEngine.GUI;
using KelEngine.Helpers;
using KelEngine.Platform.Animation;

namespace Wildkin.GUI;

public sealed partial class GUIUpgradesState
{
    /// <summary>The widgets of one card.</summary>
    public sealed class SlotsGUIData
    {
        public SceneObject panelObject = null!;
        public Image panelImage = null!;
        public Image abilityImage = null!;
        public Image overlayImage = null!;
        public Label abilityNameText = null!;
        public Toggle toggle = null!;
        public Animator? toggleAnimator;
    }

    /// <summary>The cards in both orientations.</summary>
    public sealed class GUIOrientationSlotsGUIData : GUIOrientationItem<SlotsGUIData[]>
    {
        /// <summary>
        /// An orientation without cards does not count as set up.
        /// </summary>
        protected override bool IsItemValid(SlotsGUIData[] item) => item.Length > 0;

        protected override void SyncInternal(SlotsGUIData[] source, SlotsGUIData[] destination)
        {
            // Cards pair up by position, and Zip stops at the shorter array. A pair in which
            // either card lacks an animator is skipped.
            foreach (var (hidden, shown) in source.Zip(destination))
            {
                if (hidden.toggleAnimator is { } from && shown.toggleAnimator is { } to)
                    AnimatorHelper.Synchronize(from, to);
            }
        }
    }
}
