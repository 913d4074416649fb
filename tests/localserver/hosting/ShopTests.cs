/*
 * Checks the purchases a player makes over the game connection: skins for fuds, genes for fuds and
 * levels for genes. Both tests join without spawning and fill the account directly through AddFuds
 * or RecordRun. A local Ask sends one request and returns the state from the update that follows.
 * Refused requests get an update too, so a refusal shows as unchanged numbers and not as an error.
 */
using Wildkin.Common;
using Wildkin.Common.Config;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using static Wildkin.Common.Records.SkinSelectData;

namespace Wildkin.LocalServer.Tests;

public sealed class ShopTests
{
    [Fact]
    public async Task ASkinIsPaidForOnceAndWornOnlyWhenOwned()
    {
        await using var server = await TestServer.StartAsync();
        var account = server.Host.Accounts.CreateGuest();
        using var client = await server.JoinAsync("Moo", spawn: false, account);
        var price = SkinsInfo.SkinsData[SkinID.cow].fudsToUnlock;
        // Whichever skin is requested, the result describes the cow, so a request for an unknown
        // skin can be seen to leave it alone. Every update must also list all skins with exactly
        // one selected.
        async Task<(int, State)> Ask(OperationCodes request, SkinID skin = SkinID.cow)
        {
            await client.SendGlobalAsync(request, skin);
            var update = await client.ExpectAsync(OperationCodes.skinsSelectUpdate);
            var skins = update.Get<SkinsSelectData>();
            Assert.Equal<byte>([2, 3], update.Parameters.Keys);
            Assert.Equal(Enum.GetValues<SkinID>(), skins.skinsData.Keys.Order());
            Assert.Single(skins.skinsData.Values, data => data.state == State.selected);
            return (skins.fuds, skins.skinsData[SkinID.cow].state);
        }

        account.AddFuds(price - 1);
        Assert.Equal((price - 1, State.closed), await Ask(OperationCodes.unlockSkin));
        Assert.Equal((price - 1, State.closed), await Ask(OperationCodes.selectSkin));
        // RecordRun returns the balance before the run and the fuds earned. The account now holds
        // exactly the price.
        Assert.Equal((price - 1, 1), account.RecordRun("Moo", 100, fuds: 1, []));

        // This makes twice the price, so the unlock leaves one price over. The second unlock could
        // be afforded again, yet must cost nothing.
        account.AddFuds(price);
        Assert.Equal((price, State.opened), await Ask(OperationCodes.unlockSkin));
        Assert.Equal((price, State.opened), await Ask(OperationCodes.unlockSkin));
        Assert.Equal((price, State.selected), await Ask(OperationCodes.selectSkin));
        Assert.Equal((price, State.selected), await Ask(OperationCodes.selectSkin, (SkinID)99));
        Assert.Equal((price, State.selected), await Ask(OperationCodes.unlockSkin, (SkinID)99));
    }

    [Fact]
    public async Task GenesCostFudsAndLevelsCostGenesUpToTheLast()
    {
        await using var server = await TestServer.StartAsync();
        var account = server.Host.Accounts.CreateGuest();
        using var client = await server.JoinAsync("Moo", spawn: false, account);
        var cost = AbilitiesInfo.AbilitiesData.assemblyGeneCost;
        var steps = AbilitiesInfo.AbilitiesData.generalUpgradesData[AbilityID.fly].genesToUpgrade;
        async Task<(int Fuds, int Level, int Genes)> Ask(OperationCodes request, AbilityID ability = AbilityID.fly)
        {
            await client.SendGlobalAsync(request, ability);
            var update = (await client.ExpectAsync(OperationCodes.abilitiesUpgradeUpdate)).Get<AbilitiesUpgradeData>();
            return (update.fuds, update.abilitiesUpgrades[AbilityID.fly].level, update.abilitiesUpgrades[AbilityID.fly].genes);
        }

        Assert.Equal((0, 1, 0), await Ask(OperationCodes.assembleAbilityGene));
        // Fuds for two genes, but one gene short of the first level, so the upgrade that follows
        // is refused.
        account.RecordRun("Moo", 100, fuds: 2 * cost, Enumerable.Repeat(AbilityID.fly, steps[0] - 1));
        Assert.Equal((2 * cost, 1, steps[0] - 1), await Ask(OperationCodes.upgradeAbility));
        // The fuds would suffice, so the unchanged balance shows that a roar gene cannot be bought
        // here.
        Assert.Equal((2 * cost, 1, steps[0] - 1), await Ask(OperationCodes.assembleAbilityGene, AbilityID.roar));
        Assert.Equal((cost, 1, steps[0]), await Ask(OperationCodes.assembleAbilityGene));
        Assert.Equal((cost, 2, 0), await Ask(OperationCodes.upgradeAbility));

        // Level 2 is already reached, so one upgrade fewer than steps.Length remains and the
        // loop's last request is refused. If the steps were 2, 3 and 4, 9 genes would come in, 3 +
        // 4 would be spent and 2, the first step, would be left.
        account.RecordRun("Moo", 100, fuds: 0, Enumerable.Repeat(AbilityID.fly, steps.Sum()));
        for (var i = 0; i < steps.Length; i++)
            await Ask(OperationCodes.upgradeAbility);
        // At the last level a gene can no longer be bought: the fuds stay at cost although they
        // would pay for one.
        Assert.Equal((cost, steps.Length + 1, steps[0]), await Ask(OperationCodes.assembleAbilityGene));
    }
}
