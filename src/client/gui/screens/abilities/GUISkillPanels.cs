/*
 * Turns events about abilities into calls on the skill panels, in both orientations. A new animal
 * empties the slots, a chosen ability or upgrade fills its slot through InitializeSkillPanel, and
 * later events find their panel by slot index. The panels count the time themselves, so only
 * starts, stops and charge values pass through here.
 */
using Wildkin.Common;
using Wildkin.Common.Config;
using Wildkin.Controllers;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using Wildkin.Global;

namespace Wildkin.GUI;

/// <summary>Puts the own animal's abilities on the HUD's slots, and passes their timers on.</summary>
public sealed class GUISkillPanels : GUIStateBase
{
    /// <summary>One for each slot of the <see cref="AbilitiesController"/>.</summary>
    public GUIOrientationSkillPanel[] skillPanels = [];

    private static AbilitiesController AbilitiesController =>
        GameController.GetInstance().GetLevelController()!.GetAbilitiesController();

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(EventAggregator.OnPlayerInstantiated, OnPlayerInstantiated);
        Listen(EventAggregator.OnAbilityChosen, OnAbilityChosen);
        Listen(EventAggregator.OnPersistentAbilityChosen, OnUltimatePassiveAbilityChosen);
        Listen(EventAggregator.OnAbilityCooldownChanged, OnAbilityCooldownChanged);
        Listen(EventAggregator.OnAbilityActiveTimeChanged, OnAbilityActiveTimeChanged);
        Listen(EventAggregator.OnAbilityValueChanged, OnAbilityValueChanged);
    }

    private void OnPlayerInstantiated(object? sender, NetworkEventArgs e)
    {
        // The slots stay hidden, and ignore timers, until an ability is chosen for them.
        foreach (var twin in skillPanels)
            twin.Set(static panel => panel.IsAvailable = false);
    }

    private void OnAbilityChosen(object? sender, AbilityChosenEventArgs e) => InitializeSkillPanel(e.abilityTuple);

    private void OnUltimatePassiveAbilityChosen(object? sender, AbilityChosenEventArgs e) => InitializeSkillPanel(e.abilityTuple);

    private void OnAbilityCooldownChanged(object? sender, AbilityCooldownEventArgs e) => Slot(e.abilitySlot)?.Set(panel =>
    {
        // A time above 0 starts a timer and any other stops it; the flag picks the inner or the
        // full cooldown.
        switch (e.cooldownTime, e.isInnerCooldown)
        {
            case ( > 0, true): panel.StartInnerCooldown(e.cooldownTime); break;
            case ( > 0, false): panel.StartCooldown(e.cooldownTime); break;
            case (_, true): panel.StopInnerCooldown(); break;
            case (_, false): panel.StopCooldown(); break;
        }
    });

    private void OnAbilityActiveTimeChanged(object? sender, AbilityActiveTimeEventArgs e) => Slot(e.abilitySlot)?.Set(panel =>
    {
        if (e.activeTime > 0)
            panel.StartActiveTime(e.activeTime);
        else
            panel.StopActiveTime();
    });

    private void OnAbilityValueChanged(object? sender, AbilityValueEventArgs e) =>
        Slot(e.abilitySlot)?.Set(static (panel, value) => panel.SetValue(value), e.value);

    private void InitializeSkillPanel(AbilityTuple abilityTuple)
    {
        var ability = Config.GetAbilityGUIData(abilityTuple);
        var color = ability.abilityColor;
        if (abilityTuple.upgradeId != AbilityUpgradeID.none)
        {
            // upgradeIndex is -1 for a base ability, so it may index the colours only for an
            // upgrade.
            var overlay = Config.AbilitiesUpgradesOverlayColors[ability.upgradeIndex];
            // The overlay's alpha is the blend weight: a channel of 0.8 under an overlay of 0.4
            // with alpha 0.25 becomes 0.7. WithAlpha(1) keeps that alpha from also thinning the
            // result.
            color = Color.Lerp(color, overlay.WithAlpha(1), overlay.A);
        }

        // The model has already given the ability its slot; an upgrade shares that of its ability.
        Slot(AbilitiesController.FindAbilitySlot(abilityTuple.id))?.Set(panel =>
        {
            // Must precede Initialize: showing a hidden panel resets it by type, to an empty fill
            // and 0% for an ultimate, and to a full one for the rest.
            panel.abilityType = AbilitiesInfo.AbilitiesData.data[abilityTuple.id].type;
            panel.Initialize(color, ability.abilityImage);
        });
    }

    /// <summary>
    /// Null for an index without a panel, such as -1; the callers then skip the event.
    /// </summary>
    private GUIOrientationSkillPanel? Slot(int index) => index >= 0 && index < skillPanels.Length ? skillPanels[index] : null;
}
