/*
 * Holds the widgets, text patterns, colours and sprites that the handlers of the gene-upgrade
 * screen read and write. An ability panel is found by buttonID when it is clicked and by abilityID
 * when data arrives, the latter through a dictionary built in OnCreate, so the array has to be
 * filled before that. Rows of the info view are matched to parameters by position.
 */
using KelEngine.Platform.Animation;
using Wildkin.Common;
using Wildkin.Effects;

namespace Wildkin.GUI;

// What the scene sets.
public sealed partial class GUIUpgradeAbilitiesState
{
    public SceneObject titleTextObject = null!;
    public SceneObject abilitiesPanelObject = null!;
    public SceneObject abilityInfoPanelObject = null!;
    /// <summary>
    /// Its visibility also steers SwitchToInfoView, which changes views when this panel is not
    /// showing.
    /// </summary>
    public SceneObject abilityInfoSidePanelObject = null!;
    public CanvasGroup abilityInfoPanelCanvasGroup = null!;
    public CanvasGroup abilityInfoSidePanelCanvasGroup = null!;
    public Label geneFragmentsText = null!;
    public Image selectedAbilityImage = null!;
    public Image selectedAbilityBackgroundImage = null!;
    public Label selectedAbilityText = null!;
    public Label selectedAbilityDescriptionText = null!;
    public Label selectedAbilityProgressText = null!;
    public Image selectedAbilityProgressImage = null!;
    public Label selectedAbilityAssembleCostText = null!;
    public Label selectedAbilityHeaderText = null!;

    public string levelTextPattern = "lvl {0}";
    /// <summary>
    /// Takes the genes held and the genes needed, so 3 of 10 reads "3/10"; a placeholder above {1}
    /// would make string.Format throw.
    /// </summary>
    public string progressTextPattern = "{0}/{1}";
    public string readyToUpgradeText = "Upgrade now!";
    public string selectedAbilityProgressTextPattern = "Genes to Upgrade: {0}/{1}";
    public string selectedAbilityHeaderTextPattern = "Upgrade {0}";
    public Color infoBarReadyColor = new(1, 0, 0);
    public Color infoBarDefaultColor = Color.White;
    public Sprite infoBarReadyCursorSprite = null!;
    public Sprite infoBarDefaultCursorSprite = null!;
    public Color activeAssemblyButtonColor = new(1, 0, 0);
    public Color deactivatedAssemblyButtonColor = Color.Black;

    public Button abilityUpgradeButton = null!;
    public Button assembleGeneButton = null!;
    public Button closeButton = null!;
    public Image assembleGeneButtonImage = null!;
    public Animator upgradedAnimator = null!;
    public AnimatorResetter upgradedAnimatorResetter = null!;
    /// <summary>
    /// Ability IDs must be unique here, because ToDictionary throws on a duplicate key.
    /// </summary>
    public AbilityUpgradeGUIData[] abilitiesGUIData = [];
    /// <summary>
    /// The length limits how many parameters can be shown; rows without a parameter are hidden.
    /// </summary>
    public UpgradeParamGUIData[] upgradeParamsGUIData = [];

    /// <summary>The panel of one ability in the overview.</summary>
    public sealed class AbilityUpgradeGUIData
    {
        public AbilityID abilityID;
        /// <summary>
        /// The number passed to OnAbilitySelectButtonClicked. The search stops at the first match,
        /// so a duplicate would select the earlier panel.
        /// </summary>
        public int buttonID;
        public Button panelButton = null!;
        /// <summary>
        /// Its colour is also copied to the background of the selected ability in the info view.
        /// </summary>
        public Image panelImage = null!;
        public Image infoBarImage = null!;
        public Image infoBarCursorImage = null!;
        public Image progressBarImage = null!;
        public Label levelText = null!;
        public Label progressText = null!;
    }

    /// <summary>One row of the info view: a parameter before and after the upgrade.</summary>
    public sealed class UpgradeParamGUIData
    {
        public SceneObject panel = null!;
        public Label paramNameText = null!;
        public Label paramFromValueText = null!;
        public Label paramToValueText = null!;
    }
}
