/*
 * Keeps an ability's progress in the genes table, one row per account and ability, made by the
 * first gene it gets. Genes come from a purchase, a finished quest or a run, and all of these end
 * in AddGene. TryUpgradeAbility then turns them into levels at the price that GetUpgradePrice
 * looks up.
 */
using static Wildkin.Common.Config.AbilitiesInfo;

namespace Wildkin.LocalServer.Accounts;

public sealed partial class Account
{
    /// <summary>Lists every ability that genes can improve. Levels count from 1.</summary>
    public AbilitiesUpgradeData GetUpgrades() => Database.Transact(() => new AbilitiesUpgradeData
    {
        fuds = Fuds,
        abilitiesUpgrades = AbilitiesData.generalUpgradesData.Keys.ToDictionary(ability => ability, GetUpgrade),
    });

    /// <summary>Buys one gene with fuds, unless the ability is past needing any.</summary>
    public bool TryAssembleGene(AbilityID ability) => Database.Transact(() =>
        GetUpgradePrice(ability) is not null && TrySpend(AbilitiesData.assemblyGeneCost) && AddGene(ability));

    /// <summary>
    /// Without a row the update changes nothing and the answer is false, as it is with too few
    /// genes.
    /// </summary>
    public bool TryUpgradeAbility(AbilityID ability) => Database.Transact(() =>
        GetUpgradePrice(ability) is { } price
        && Database.Execute($"""
            UPDATE genes SET level = level + 1, genes = genes - {price}
            WHERE account = {Id} AND ability = {ability} AND genes >= {price}
            """) == 1);

    private AbilityUpgradeData GetUpgrade(AbilityID ability) => Database.Query(
            $"SELECT level, genes FROM genes WHERE account = {Id} AND ability = {ability}",
            row => new AbilityUpgradeData { level = row.GetByte(0), genes = row.GetInt32(1) })
        .FirstOrDefault(new AbilityUpgradeData { level = 1 });

    /// <summary>In genes; null when the ability has no next level.</summary>
    private int? GetUpgradePrice(AbilityID ability)
    {
        int level = GetUpgrade(ability).level;
        // The price of leaving level n stands at index n - 1: with three prices, level 3 costs the
        // last one and level 4 gets null.
        return AbilitiesData.generalUpgradesData.TryGetValue(ability, out var rules) && level <= rules.genesToUpgrade.Length
            ? rules.genesToUpgrade[level - 1]
            : null;
    }

    private bool AddGene(AbilityID ability) => Database.Execute($"""
        INSERT INTO genes (account, ability, genes) VALUES ({Id}, {ability}, 1)
        ON CONFLICT DO UPDATE SET genes = genes + 1
        """) == 1;

    private void AddRandomGenes(int amount)
    {
        // Draws with repeats, so one ability can get several genes. The shared Random needs the
        // caller's transaction around this.
        foreach (var ability in _store.Random.GetItems([.. AbilitiesData.generalUpgradesData.Keys], amount))
            AddGene(ability);
    }
}
