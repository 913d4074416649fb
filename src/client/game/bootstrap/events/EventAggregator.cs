/*
 * Lets the controllers, screens and network side of the game signal each other through typed
 * channels. Each channel is a static field whose type argument fixes the record it carries; a
 * component subscribes with Listen and a raiser calls Force with a new or reused record. Some
 * channels form chains: AbilitiesController answers OnAbilityUsed by raising OnActiveAbilityUsed,
 * and a pick goes out on OnAbilityPicked and comes back on OnAbilityChosen. Because the channels
 * are static and the aggregator is an instance, OnCreate binds them to each aggregator that is
 * created.
 */
using System.Reflection;
using KelEngine.Events;
using Wildkin.Common;
using Wildkin.Controllers;
using Wildkin.Events.EventArgs;
using Wildkin.Quests.Dto;

namespace Wildkin.Events.Aggregators;

/// <summary>Every event of the game. The channels live as long as the process, their subscribers as long as the scene.</summary>
public sealed class EventAggregator : BaseEventAggregator
{
    // Scenes and screens
    public static readonly EventGroup<BaseEventArgs> OnEndOfFrame = new();
    public static readonly EventGroup<BaseEventArgs> OnScenesLoaded = new();
    /// <summary>
    /// Starter waits for this to hand the main camera to its canvas, so the camera has to exist
    /// when it is raised; without one the canvas is left as it is.
    /// </summary>
    public static readonly EventGroup<BaseEventArgs> OnPostScenesLoaded = new();
    /// <summary>
    /// Reaching the game state makes AbilitiesController offer levels gained in the meantime, and
    /// it then asks for the upgrades state from inside its handler. Listeners must cope with a new
    /// change being requested while this one is still being delivered.
    /// </summary>
    public static readonly EventGroup<GUIStateEventArgs> OnGUIStateChanged = new();
    public static readonly EventGroup<GUIStateEventArgs> OnGUITransitionOver = new();
    public static readonly EventGroup<FlagEventArgs> OnGUIFreezeStateChanged = new();

    // The own animal and its match
    public static readonly EventGroup<NetworkEventArgs> OnPlayerInstantiated = new();
    /// <summary>
    /// AbilitiesController drops the picks still owed and ignores further level-ups until
    /// OnPlayerInstantiated starts a new life.
    /// </summary>
    public static readonly EventGroup<BaseEventArgs> OnPlayerDestroyed = new();
    /// <summary>
    /// AbilitiesController copies the value at priority -1, so listeners of a later priority
    /// already read the new Mass. With the bar starting at 50 and a level ending at 250, a mass of
    /// 150 fills (150 - 50) / (250 - 50) = 0.5 of it.
    /// </summary>
    public static readonly EventGroup<IntEventArgs> OnPlayerMassChanged = new();
    public static readonly EventGroup<PlayerStatusEventArgs> OnPlayerStatusChanged = new();
    public static readonly EventGroup<LeaderboardEventArgs> OnLeaderboardChanged = new();
    public static readonly EventGroup<PlayerProgressDataEventArgs> OnPlayerProgressSaveReceived = new();
    /// <summary>
    /// The record is overwritten every frame, so a handler that needs the position or angle later
    /// must copy the values, not keep the record.
    /// </summary>
    public static readonly EventGroup<PlayerTransformArgs> OnPlayerTransformChanged = new();
    public static readonly EventGroup<BaseEventArgs> OnConnectingToGameFailed = new();

    // Main menu
    public static readonly EventGroup<CustomEventArgs<MainMenuController.GUIData>> OnMainMenuDataChanged = new();
    public static readonly EventGroup<StringEventArgs> OnMainMenuPopUpShow = new();
    public static readonly EventGroup<CustomEventArgs<MainMenuController.GUIInput>> OnMainMenuPlayButtonClicked = new();
    public static readonly EventGroup<CustomEventArgs<MainMenuController.GUIInput>> OnMainMenuCustomizeButtonClicked = new();
    public static readonly EventGroup<CustomEventArgs<MainMenuController.GUIInput>>
        OnMainMenuLogInByPasswordButtonClicked = new();
    public static readonly EventGroup<BoolEventArgs> OnMainMenuAbilityButtonsOnTheRightValueChanged = new();
    public static readonly EventGroup<BoolEventArgs> OnMainMenuLowGraphicsValueChanged = new();
    public static readonly EventGroup<BaseEventArgs> OnMainMenuCreateNewUserButtonClicked = new();
    public static readonly EventGroup<BaseEventArgs> OnMainMenuLogOutButtonClicked = new();
    public static readonly EventGroup<BaseEventArgs> OnMainMenuLogInGoogleButtonClicked = new();
    public static readonly EventGroup<BaseEventArgs> OnMainMenuLogInFacebookButtonClicked = new();
    public static readonly EventGroup<BaseEventArgs> OnMainMenuBindGoogleButtonClicked = new();
    public static readonly EventGroup<BaseEventArgs> OnMainMenuBindFacebookButtonClicked = new();
    public static readonly EventGroup<BaseEventArgs> OnMainMenuAddAuthGoogleButtonClicked = new();
    public static readonly EventGroup<BaseEventArgs> OnMainMenuAddAuthFacebookButtonClicked = new();
    public static readonly EventGroup<BaseEventArgs> OnMainMenuSoundButtonClicked = new();
    public static readonly EventGroup<IntEventArgs> OnMainMenuQuestClaimButtonClicked = new();
    public static readonly EventGroup<BaseEventArgs> OnMainMenuTutorialButtonClicked = new();

    // Feedback prompt
    public static readonly EventGroup<BoolEventArgs> OnMainMenuFeedbackPanelShow = new();
    public static readonly EventGroup<BaseEventArgs> OnMainMenuFeedbackQuitWithoutRating = new();
    public static readonly EventGroup<BaseEventArgs> OnMainMenuFeedbackPanelOneFourStarsButtonClicked = new();
    public static readonly EventGroup<BaseEventArgs> OnMainMenuFeedbackPanelFiveStarsButtonClicked = new();
    public static readonly EventGroup<BaseEventArgs> OnMainMenuFeedbackPanelReviewLaterButtonClicked = new();
    public static readonly EventGroup<BaseEventArgs> OnMainMenuFeedbackPanelReviewButtonClicked = new();
    public static readonly EventGroup<StringEventArgs> OnMainMenuFeedbackPanelFeedbackSent = new();

    // Tutorial, panels and notifications of the main menu
    public static readonly EventGroup<CustomEventArgs<MainMenuController.GUIInput>> OnMainMenuTutorialSkipButtonClicked = new();
    public static readonly EventGroup<CustomEventArgs<MainMenuController.GUIInput>> OnMainMenuTutorialActionButtonClicked = new();
    /// <summary>
    /// A report covers one quest, and index tells which, so a handler must not treat it as the
    /// whole list.
    /// </summary>
    public static readonly EventGroup<CustomEventArgs<(QuestData quest, int index)>> OnMainMenuQuestDataChanged = new();
    public static readonly EventGroup<CustomEventArgs<(bool isLoading, int index)>> OnMainMenuQuestLoadingStateChanged = new();
    public static readonly EventGroup<CustomEventArgs<IList<HttpController.LeaderboardUserData>>>
        OnMainMenuAllTimeLeaderboardDataChanged = new();
    public static readonly EventGroup<CustomEventArgs<IList<HttpController.LeaderboardUserData>>>
        OnMainMenuOneWeekLeaderboardDataChanged = new();
    public static readonly EventGroup<CustomEventArgs<HttpController.UserData>> OnMainMenuUserDataChanged = new();
    public static readonly EventGroup<CustomEventArgs<NotificationController.NotificationMessageData>>
        OnMainMenuNotificationMessageChanged = new();
    public static readonly EventGroup<CustomEventArgs<NotificationController.NotificationButtonData>>
        OnMainMenuNotificationButtonDataChanged = new();
    public static readonly EventGroup<BaseEventArgs> OnMainMenuNotificationButtonClicked = new();
    public static readonly EventGroup<BaseEventArgs> OnMainMenuNotificationMessageOKButtonClicked = new();

    // Level-up choice
    public static readonly EventGroup<CustomEventArgs<EvolveController.GUIData>> OnLevelUpDataChanged = new();
    public static readonly EventGroup<CustomEventArgs<int>> OnLevelUpSlotClicked = new();
    /// <summary>
    /// The value field of CustomEventArgs is writable and its record may be reused, so read the
    /// number inside the handler.
    /// </summary>
    public static readonly EventGroup<CustomEventArgs<float>> OnLevelUpTimerChanged = new();
    public static readonly EventGroup<BaseEventArgs> OnLevelUpEvolveButtonClicked = new();

    // Skins
    public static readonly EventGroup<BaseEventArgs> OnCustomizationSkinCloseButtonClicked = new();
    public static readonly EventGroup<CustomEventArgs<SkinID>> OnCustomizationSkinSelectButtonClicked = new();
    public static readonly EventGroup<CustomEventArgs<SkinID>> OnCustomizationSkinBuyButtonClicked = new();
    public static readonly EventGroup<CustomEventArgs<SkinID>> OnCustomizationSkinShareButtonClicked = new();
    public static readonly EventGroup<CustomEventArgs<CustomizationController.CustomizationGUIInfo>>
        OnCustomizationSkinDataChanged = new();

    // Gene upgrades
    public static readonly EventGroup<CustomEventArgs<AbilitiesUpgradeController.AbilityUpgradesGUIInfo>>
        OnAbilityUpgradesDataChanged = new();
    public static readonly EventGroup<CustomEventArgs<AbilitiesUpgradeController.AbilityUpgradeGUIInfo>>
        OnAbilityUpgradeInfoChanged = new();
    public static readonly EventGroup<BaseEventArgs> OnAbilityUpgradeCloseButtonClicked = new();
    public static readonly EventGroup<CustomEventArgs<AbilityID>> OnAbilityUpgradeInfoButtonClicked = new();
    public static readonly EventGroup<CustomEventArgs<AbilityID>> OnAbilityUpgradeGeneAssembleButtonClicked = new();
    public static readonly EventGroup<CustomEventArgs<AbilityID>> OnAbilityUpgradeAbilityUpgradeButtonClicked = new();

    // Game over
    public static readonly EventGroup<BaseEventArgs> OnGameOverCloseButtonClicked = new();
    public static readonly EventGroup<BaseEventArgs> OnGameOverContinueButtonClicked = new();
    public static readonly EventGroup<BaseEventArgs> OnGameOverDoubleRewardButtonClicked = new();
    /// <summary>
    /// Besides carrying the data for the screen, this ends the life in AbilitiesController just as
    /// OnPlayerDestroyed does, so whichever comes first stops the offers.
    /// </summary>
    public static readonly EventGroup<CustomEventArgs<GameOverController.GameOverGUIData>> OnGameOverDataChanged = new();

    // Minimap
    public static readonly EventGroup<MapReceivedDataEventArgs> OnMapDataReceived = new();
    /// <summary>
    /// Carries marker places already interpolated for the current frame, while OnMapDataReceived
    /// carries the server's reports with their timestamps.
    /// </summary>
    public static readonly EventGroup<MapMarkersEventArgs> OnMapDataChanged = new();

    // Abilities, quests and the course of a match
    public static readonly EventGroup<AbilityCooldownEventArgs> OnAbilityCooldownChanged = new();
    public static readonly EventGroup<AbilityActiveTimeEventArgs> OnAbilityActiveTimeChanged = new();
    /// <summary>
    /// Unlike the cooldown and active-time records, this one has writable fields and may be reused,
    /// so handlers should copy what they keep.
    /// </summary>
    public static readonly EventGroup<AbilityValueEventArgs> OnAbilityValueChanged = new();
    public static readonly EventGroup<CustomEventArgs<QuestsController.QuestGUIInfo>> OnQuestComplete = new();
    public static readonly EventGroup<AbilityIDEventArgs> OnAbilityUsed = new();
    /// <summary>
    /// AbilitiesController raises this from OnAbilityUsed, and just for abilities found in the
    /// ability table as active or ultimate. A listener of both channels hears of such a use twice.
    /// </summary>
    public static readonly EventGroup<AbilityIDEventArgs> OnActiveAbilityUsed = new();
    /// <summary>
    /// This is a request only: Evolve raises it, and neither the slots nor the picks owed change
    /// until OnAbilityChosen brings the server's answer.
    /// </summary>
    public static readonly EventGroup<AbilityIDEventArgs> OnAbilityPicked = new();
    /// <summary>
    /// A grant whose upgradeId is none takes the next free slot from the first one up; an upgrade
    /// leaves the slots alone. Both use up one owed pick, and the last one returns the player to
    /// the game screen unless the life is over.
    /// </summary>
    public static readonly EventGroup<AbilityChosenEventArgs> OnAbilityChosen = new();
    /// <summary>
    /// These grants fill slots from the end: with 7 slots the first goes to index 6 and the second
    /// to index 5. They must follow OnPlayerInstantiated, which clears the slots, and a grant that
    /// meets a taken slot throws.
    /// </summary>
    public static readonly EventGroup<AbilityChosenEventArgs> OnPersistentAbilityChosen = new();
    public static readonly EventGroup<KeyEventArgs> OnKeysStateChanged = new();
    /// <summary>
    /// Carries the level reached, not the number gained, and a lower or repeated value changes
    /// nothing. From level 1, a report of 4 on the game screen owes 3 picks and offers level 2
    /// first; if 5 arrives before a pick is confirmed, 5 - 2 + 1 = 4 are owed.
    /// </summary>
    public static readonly EventGroup<IntEventArgs> OnLevelUp = new();
    public static readonly EventGroup<LevelStateEventArgs> OnLevelStateChanged = new();
    public static readonly EventGroup<BaseEventArgs> OnActiveSessionStarted = new();

    // Ads and sharing
    public static readonly EventGroup<BaseEventArgs> OnAdsVideoActivated = new();
    public static readonly EventGroup<BaseEventArgs> OnAdsVideoDeactivated = new();
    public static readonly EventGroup<BaseEventArgs> OnAdsVideoLoadingStarted = new();
    public static readonly EventGroup<BaseEventArgs> OnAdsVideoLoadingEnded = new();
    public static readonly EventGroup<BaseEventArgs> OnShareSuccess = new();

    // Chat and the crown
    public static readonly EventGroup<BoolEventArgs> OnChatStateChanged = new();
    public static readonly EventGroup<StringEventArgs> OnChatMessage = new();
    /// <summary>
    /// The flag may also report that the condition has ended, so a handler must check it before it
    /// treats the event as a gain.
    /// </summary>
    public static readonly EventGroup<FlagEventArgs> OnFirstPlaceTaken = new();

    /// <summary>All the channels above; found by reflection, so that a new one cannot be left unbound.</summary>
    public static IReadOnlyList<IEventGroup> Channels { get; } =
    [
        .. typeof(EventAggregator).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(channel => (IEventGroup)channel.GetValue(null)!),
    ];

    protected override void OnCreate()
    {
        // Channels is filled during type initialisation, which runs in textual order, so a new
        // channel must be declared above that property or it is read before it is created. Another
        // public static field that is not an IEventGroup would make the cast there fail.
        foreach (var channel in Channels)
            channel.BindAggregator(this);
    }
}
