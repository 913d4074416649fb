/*
 * Plays abilities, skin perks and trails in the local server's simulation and pins their damage,
 * reach, speed and timing. A test takes an empty match with one player, adds dummies or stage
 * objects where needed, triggers an ability, often through Use, and runs the match. Results are
 * read from the server's animals and entities, or from Own, Objects and Received of the
 * MirrorClient, which hold what the client was told. The expected numbers are balance values, so a
 * change of balance has to be matched here.
 */
using Wildkin.Common;
using Wildkin.Common.Compression;
using Wildkin.Common.Protocol;
using Wildkin.LocalServer.Simulation;
using static Wildkin.Common.AbilityUpgradeID;
using static Wildkin.Common.Records.NetworkTransformData;

namespace Wildkin.LocalServer.Tests.Arenas;

public sealed class AbilityTests
{
    private const int VICTIM_MASS = 150;

    // The player weighs 100, so a plain bite takes 24. It stands still, and the victim stands with its back to it.
    [Theory]
    [InlineData(AbilityID.lunge, none, 4, 36, AnimationState.bitten)]
    [InlineData(AbilityID.lunge, lungeDamage, 4, 53, AnimationState.generalMassiveDamage)]
    [InlineData(AbilityID.lunge, lungeLong, 8.5f, 36, AnimationState.bitten)]
    [InlineData(AbilityID.spit, none, 6, 15, AnimationState.slowDown)]
    [InlineData(AbilityID.spit, spitDamage, 6, 29, AnimationState.bittenSoft)]
    [InlineData(AbilityID.spit, spitPoison, 6, 15, AnimationState.poisonHit)]
    [InlineData(AbilityID.burrow, burrowDamage, 3, 29, AnimationState.generalMassiveDamage)]
    [InlineData(AbilityID.burrow, burrowStun, 3, 0, AnimationState.stunned)]
    [InlineData(AbilityID.fly, flyDive, 3, 29, AnimationState.generalMassiveDamage)]
    [InlineData(AbilityID.fly, flyBomb, 3, 24, AnimationState.generalMassiveDamage)]
    [InlineData(AbilityID.leap, leapDamage, 11, 29, AnimationState.generalMassiveDamage)]
    [InlineData(AbilityID.leap, leapStomp, 11, 0, AnimationState.stunned)]
    [InlineData(AbilityID.roar, none, 6, 0, AnimationState.feared)]
    [InlineData(AbilityID.pacify, none, 6, 0, AnimationState.pacificated)]
    [InlineData(AbilityID.stomp, none, 4, 17, AnimationState.stunned)]
    [InlineData(AbilityID.charge, none, 12, 39, AnimationState.generalMassiveDamage)]
    public void AnAttackHitsWhoIsInReachAndNobodyElse(
        AbilityID ability, AbilityUpgradeID upgrade, float distance, int firstLoss, AnimationState flag)
    {
        var (match, player) = Match.Empty();
        var victim = match.AddDummy(VICTIM_MASS, new Vector2(0, distance));
        // At 9 units behind the player it is nearer than the victims of leap and charge at 11 and
        // 12, so those attacks are tested for direction as well as reach.
        var bystander = match.AddDummy(VICTIM_MASS, new Vector2(0, -9));
        var (loss, flags) = (0, default(AnimationState));
        // Looks at the victim after each tick, because a flag may pass quickly and more damage may
        // follow. The first loss is kept, so 150 falling to 114 leaves 36 whatever comes later,
        // while the flags seen are gathered. It must be attached before the match runs.
        match.Ticked += () => (loss, flags) = (loss > 0 ? loss : VICTIM_MASS - victim.Mass, flags | victim.Flags);
        Use(player, ability, upgrade);
        match.Run(4);

        Assert.Equal(firstLoss, loss);
        Assert.True(flags.HasFlag(flag));
        Assert.Equal((VICTIM_MASS, default), (bystander.Mass, bystander.Flags));
    }

    // Three seconds of plain running cover 14 units.
    [Theory]
    [InlineData(AbilityID.lunge, none, 1, 17.5f)]
    [InlineData(AbilityID.sprint, none, 1, 20.5f)]
    [InlineData(AbilityID.sprint, sprintFast, 1, 25)]
    [InlineData(AbilityID.agility, none, 1, 17)]
    [InlineData(AbilityID.agility, agilityFast, 1, 19)]
    [InlineData(AbilityID.agility, agilityAcceleration, 1, 21)]
    [InlineData(AbilityID.burrow, burrowFast, 1, 23)]
    [InlineData(AbilityID.fly, none, 1, 20)]
    [InlineData(AbilityID.stalk, stalkFast, 1, 18.5f)]
    [InlineData(AbilityID.leap, none, 1, 18.7f)]
    [InlineData(AbilityID.leap, none, 5, 19.7f)]
    public void AMoveGainsGround(AbilityID ability, AbilityUpgradeID upgrade, int geneLevel, float distance)
    {
        var (match, player) = Match.Empty();
        // Set before the ability is learned. Leap covers 18.7 at level 1 and 19.7 at level 5, and
        // the tolerance of 0.45 still tells them apart.
        player.GeneLevel = geneLevel;
        Use(player, ability, upgrade, radius: 10);
        match.Run(3);

        Assert.Equal(distance, player.Own!.Position.Y, 0.45f);
    }

    [Theory]
    [InlineData(AbilityID.agility, agilityFast, true)]
    [InlineData(AbilityID.burrow, none, true)]
    [InlineData(AbilityID.fly, none, true)]
    [InlineData(AbilityID.stalk, stalkGhost, true)]
    [InlineData(AbilityID.stalk, none, false)]
    public void SomeMovesGoStraightThroughAStone(AbilityID ability, AbilityUpgradeID upgrade, bool passes)
    {
        var (match, player) = Match.Empty();
        player.Stage.Place(ObjectTypeID.stone, new Vector2(0, 3));
        Use(player, ability, upgrade, radius: 10);
        match.Run(2);

        // The player runs straight up at x = 0. Going round the stone would push it sideways, so
        // staying within 0.1 of that line means that it went through.
        Assert.Equal(passes, MathF.Abs(player.Own!.Position.X) < 0.1f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7900)]
    public void AHopClearsEvenAGiant(int fed)
    {
        var (match, player) = Match.Empty();
        player.Animal.GrowUp(Animal.BIRTH_MASS + fed);
        // Placed after the feeding, so that the distance counts from the rim of the grown body.
        // With 7900 fed the player weighs 8000, as much as the giant.
        var giant = match.AddDummy(8000, new Vector2(0, player.Animal.Radius + 3));
        var hop = player.Animal.Learn(AbilityID.agility, none);
        hop.Press();
        match.RunUntil("it lands", () => !hop.IsActive);

        Assert.True(player.Animal.Position.Y > giant.Position.Y && player.Animal.GapTo(giant) >= 0);
    }

    [Theory]
    [InlineData(sprintFireFootprint, AnimationState.bittenSoft)]
    [InlineData(sprintPoisonFootprint, AnimationState.poisonHit)]
    public void ATrailHarmsWhoeverFollows(AbilityUpgradeID upgrade, AnimationState flag)
    {
        var (match, player) = Match.Empty();
        Use(player, AbilityID.sprint, upgrade, radius: 10);
        match.Run(1.5f);
        // Added once the player has run past this point, since even plain running covers about 7
        // units in 1.5 seconds. What hurts the follower is then the trail and not the runner.
        var follower = match.AddDummy(VICTIM_MASS, new Vector2(0, 3));

        match.RunUntil("the trail hurts", () => follower.Has(flag), limitSeconds: 2);
        Assert.InRange(follower.Mass, 100, VICTIM_MASS - 1);
    }

    [Fact]
    public void AChargeTossesAsideEvenWhoStandsDeadAhead()
    {
        var (match, player) = Match.Empty();
        var victim = match.AddDummy(2000, new Vector2(0, 5));
        Use(player, AbilityID.charge, none);
        match.Run(3);

        // The victim stood exactly on the line of the charge, which gives no side to throw it to.
        // It must still not be pushed along, while the charger gets well past it.
        Assert.InRange(victim.Position.Y, 4, 6.5f);
        Assert.InRange(player.Own!.Position.Y, 15, 25);
    }

    [Fact]
    public void APuddleIsShownWhereItLies()
    {
        var (match, player) = Match.Empty();
        match.AddDummy(VICTIM_MASS, new Vector2(0, 5));
        Use(player, AbilityID.spit, none);
        match.Run(1);

        var shown = player.Objects.Values.Single(mirrored => mirrored.Type == ObjectTypeID.spit);
        Assert.Equal(match.World.Entities.OfType<SpitGlob>().Single().Position.Y, shown.Position.Y, 0.05f);
    }

    [Fact]
    public void ChargesAndCooldownsAreKeptAndReported()
    {
        var (match, player) = Match.Empty();
        player.Animal.Learn(AbilityID.spit, spitDouble);
        var uses = new List<double>();
        match.Ticked += () =>
        {
            // Holds the button down in each tick, so the ability is used again as soon as it can
            // be.
            player.Steer(Vector2.UnitY, radius: 0, buttons: 1);
            if (player.Received<int>(OperationCodes.abilityActiveTimeChanged).Count() > uses.Count)
                uses.Add(match.World.Time);
        };
        match.RunUntil("it has spat three times", () => uses.Count == 3);

        // The second charge waits just for the short inner cooldown: 0.3 active + 0.3 = 0.6
        // seconds. Then both charges are spent, and the third spit waits 0.3 + 4.5 = 4.8.
        Assert.Equal(0.3 + 0.3, uses[1] - uses[0], 0.1);
        Assert.Equal(0.3 + 4.5, uses[2] - uses[1], 0.1);
        // These reports belong to the first two spits; none has come for the third when the run
        // stops.
        Assert.Equal([(0.3, true), (4.5, false)], player.Received<int>(OperationCodes.abilityCooldownTimeChanged).Select(packed =>
        {
            CompressedStruct.DecompressAbilityCooldownTimeChangedData(packed, out _, out var seconds, out var isInner);
            return (Math.Round(seconds, 1), isInner);
        }));
    }

    [Fact]
    public void AnUltimateRechargesAndIsReportedFullJustAsItIsReady()
    {
        var (match, player) = Match.Empty();
        Use(player, AbilityID.roar, none);
        match.Run(1);
        float Reported()
        {
            var packed = player.Received<short>(OperationCodes.abilityValueChanged).Last();
            CompressedStruct.DecompressAbilityValueChangedData(packed, out _, out var value);
            return value;
        }

        Assert.InRange(Reported(), 0, 0.1f);
        Assert.InRange(match.RunUntil("it is reported full", () => Reported() == 1), 22, 25);
        // RunUntil returns the seconds waited, so the roar must be ready within 2 seconds of being
        // reported full.
        Assert.InRange(match.RunUntil("it is ready", () => player.Animal.InSlot(0)!.IsReady), 0, 2);
    }

    [Fact]
    public void AnUltimatesFirstChargeIsToldOnceMoreWhenTheClientIsNextHeardFrom()
    {
        var (match, player) = Match.Empty();
        player.Animal.Learn(AbilityID.roar, none);
        // Expected totals after 5, 10 and 15 seconds: one report at first, a second after the
        // first input, and none for the later input.
        foreach (var reports in new[] { 1, 2, 2 })
        {
            match.Run(5);
            Assert.Equal(reports, player.Received<short>(OperationCodes.abilityValueChanged).Count());
            player.Steer(Vector2.UnitY, radius: 0);
        }
    }

    [Theory]
    [InlineData(SkinID.piggy, 24, AnimationState.bitten)]
    [InlineData(SkinID.tiger, 32, AnimationState.bitten)]
    [InlineData(SkinID.tigerWhite, 24, AnimationState.poisoned)]
    [InlineData(SkinID.foxy, 24, AnimationState.stunned)]
    public void ASkinsPerkChangesItsBite(SkinID skin, int loss, AnimationState flag)
    {
        var (match, player) = Match.Empty(skin);
        // At 1.7 units the victim is near enough for a plain bite without steering, and stopping
        // at the first loss measures a single bite. The piggy's 24 is the plain amount, against
        // the tiger's 32.
        var victim = match.AddDummy(VICTIM_MASS, new Vector2(0, 1.7f));
        match.RunUntil("it bites", () => victim.Mass < VICTIM_MASS);

        Assert.Equal((loss, true), (VICTIM_MASS - victim.Mass, victim.Has(flag)));
    }

    [Fact]
    public void PoisonAloneNeverKills()
    {
        var (match, player) = Match.Empty();
        var poisoner = match.AddDummy(8000, new Vector2(0, 10));
        // Renews the poison in each tick, with the distant dummy as its source. After 20 seconds
        // the player, who started at 100, has to be between 50 and 60.
        match.Ticked += () => player.Animal.Poison(poisoner);
        match.Run(20);

        Assert.InRange(player.Own!.State.mass, 50, 60);
    }

    [Fact]
    public void TheSpareTailTakesOneBiteWithItsVenomAndStunAndGrowsBack()
    {
        var (match, player) = Match.Empty(SkinID.racoon);
        var biter = match.AddDummy(VICTIM_MASS, new Vector2(0, -1.7f), bites: true);
        biter.Learn(AbilityID.poison, none);
        biter.Learn(AbilityID.suddenStrike, none);
        // The client sees the loss of the tail as biteShield leaving its flags, and the return as
        // the flag coming back 15 seconds later.
        match.RunUntil("the tail is lost", () => !player.Own!.Has(AnimationState.biteShield));

        Assert.Equal(15, match.RunUntil("it is back", () => player.Own!.Has(AnimationState.biteShield)), 0.1);
        // The tail has to absorb the bite whole: no mass is lost.
        Assert.Equal(Animal.BIRTH_MASS, player.Own!.State.mass);
        Assert.Equal(default, player.AnimalFlags & (AnimationState.poisoned | AnimationState.stunned));
    }

    [Theory]
    [InlineData(SkinID.piggy, 0)]
    [InlineData(SkinID.cow, 1)]
    public void OnlyAHerbivoreEatsTreesWhileSmall(SkinID skin, int eaten)
    {
        var (match, player) = Match.Empty(skin);
        player.Stage.Place(ObjectTypeID.tree, new Vector2(0, 3));
        player.Steer(Vector2.UnitY);
        match.Run(3);

        // Counted from the client's messages: both skins run at the same tree, and only the cow
        // gets one.
        Assert.Equal(eaten, player.Received<object>(OperationCodes.treeEaten).Count());
    }

    private static void Use(MirrorClient player, AbilityID ability, AbilityUpgradeID upgrade, float radius = 0)
    {
        // Learning comes first, because without it the button has nothing to trigger. Direction
        // and radius hold after this one call; radius 0 means aiming up without walking.
        player.Animal.Learn(ability, upgrade);
        player.Steer(Vector2.UnitY, radius, buttons: 1);
    }
}
