/*
 * Checks single rules of play in small staged scenes. Most tests take a lone hatched player from
 * Match.Empty, arrange the surroundings through its Stage or with dummies, send requests and let
 * time pass. They then compare what the client was told with what the world holds. In these scenes
 * the player starts at the centre with a mass of 100, facing up, which is rotation 0.
 */
using Wildkin.Common;
using Wildkin.Common.Config;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.LocalServer.Simulation;
using static Wildkin.Common.Records.NetworkTransformData;

namespace Wildkin.LocalServer.Tests.Arenas;

public sealed class PlayTests
{
    [Fact]
    public void InputIsHeldAndRadiusZeroStandsStillWithoutTurning()
    {
        var (match, player) = Match.Empty();
        player.Steer(Vector2.UnitX);
        // Steered once for two seconds, so the distance is reached only if the input is held.
        match.Run(2);
        Assert.InRange(player.Own!.Position.X, 8.5f, 9.6f);

        player.Steer(Vector2.UnitY, radius: 0);
        // Leaves time to come to rest before the position is noted.
        match.Run(0.3f);
        var stoppedAt = player.Own.Position;
        match.Run(1);
        Assert.Equal(stoppedAt, player.Own.Position);
        // Still facing right, the earlier course, although the last input pointed up.
        Assert.Equal(-90, player.Own.State.rotation.Value, 0.1f);
    }

    [Fact]
    public void AnAnimalSlidesAroundAStoneThatItMeetsHeadOnAndStopsAtTheWorldsEdge()
    {
        var (match, player) = Match.Empty();
        player.Stage.Place(ObjectTypeID.stone, new Vector2(0, 5));
        var stone = match.World.Entities.OfType<Stone>().Single();
        // Checked after every tick, so even a brief overlap of more than a hundredth fails.
        match.Ticked += () => Assert.True(player.Animal.GapTo(stone) > -0.01f);
        player.Steer(Vector2.UnitY);
        match.Run(2.5f);
        Assert.InRange(player.Own!.Position.Y, 8, 11.5f);
        Assert.True(player.AnimalFlags.HasFlag(AnimationState.bumpObject));

        player.Steer(-Vector2.UnitY);
        match.Run(15);
        // The body stops at the edge, so the centre stays one radius short of -48.
        Assert.Equal(-48 + player.Animal.Radius, player.Own.Position.Y, 0.01f);
    }

    [Fact]
    public void FruitIsPickedUpByTheAnimalThatTouchesIt()
    {
        var (match, player) = Match.Empty();
        player.Stage.Place(ObjectTypeID.fruit, new Vector2(0, 3));
        // Lies beside the path and must be left over.
        player.Stage.Place(ObjectTypeID.fruit, new Vector2(2, 3));
        player.Steer(Vector2.UnitY);
        match.Run(1.5f);

        Assert.Equal([player.Own!.Id], player.Received<short>(OperationCodes.pickUp));
        // The starting mass of 100 and 5 for the one fruit.
        Assert.Equal(105, player.Own.State.mass);
        Assert.Single(player.Objects.Values, mirrored => mirrored.Type == ObjectTypeID.fruit);
    }

    /// <summary>
    /// The masses are set against the player's 100. The other animal stands above the player, so
    /// rotation 180 faces it and 0 turns its back.
    /// </summary>
    [Theory]
    [InlineData(60, 180, DangerType.safe, true)]
    [InlineData(110, 180, DangerType.normal, true)]
    [InlineData(140, 0, DangerType.dangerous, true)]
    [InlineData(140, 180, DangerType.dangerous, false)]
    public void OnlyADangerousAnimalFacingTheBiterIsSpared(int mass, float rotation, DangerType danger, bool isBitten)
    {
        var (match, player) = Match.Empty();
        var other = match.AddDummy(mass, new Vector2(0, 4), rotation);
        match.Tick();
        Assert.Equal(danger, player.Objects.Values.Single(mirrored => mirrored != player.Own).State.dangerType);

        player.Steer(Vector2.UnitY);
        match.Run(1);
        // A bite shows as lost mass or as death.
        Assert.Equal(isBitten, other.Mass < mass || !other.IsAlive);
        // What the client was told it gained must add up to its actual growth.
        Assert.Equal(player.Own!.State.mass - 100, player.Received<int>(OperationCodes.massGet).Sum());
    }

    [Fact]
    public void ANewbornSurvivesAGiantsFirstBiteButNotItsSecond()
    {
        var (match, player) = Match.Empty();
        var giant = match.AddDummy(5000, new Vector2(0, 4), rotation: 180, bites: true);
        player.Steer(Vector2.UnitY);
        match.RunUntil("the animal is gone", () => player.Own is null);

        // The first bite costs mass and is reported as such; the second one is reported only as
        // being eaten.
        Assert.Single(player.Received<int>(OperationCodes.massLost));
        Assert.Single(player.Received<object>(OperationCodes.onEaten));
        Assert.Equal(1, giant.AnimalsEaten);
    }

    [Theory]
    [InlineData(150, 1, 1)]
    [InlineData(2500, 3, 6)]
    public void ABotStaresBeforeItAttacksAndBitesMoreOftenTheFartherItsPreyHasCome(int mass, int fewest, int most)
    {
        var (match, player) = Match.Empty();
        player.Animal.GrowUp(mass);
        // Longer than the wait after which the server picks for a silent client.
        match.Run(40);
        var bot = match.AddDummy(2 * mass, new Vector2(0, -6), bites: true);
        match.Run(4);
        // The bot stands through its first four seconds and gets its real brain only then, so the
        // stare is measured from a hatched animal.
        bot.Brain = new BotBrain(bot, isDawdler: false);
        match.Tick();
        var (start, staredFor) = (bot.Position, 0f);

        // It is held in place until it takes notice.
        match.RunUntil("it bites", () =>
        {
            // Adds up the ticks in which the bot gives no throttle. Until the first of these it is
            // put back to its start each time, so it cannot wander off before it notices the prey.
            staredFor += bot.Throttle == 0 ? World.TICK_SECONDS : 0;
            (bot.Position, bot.Rotation) = staredFor == 0 ? (start, 0) : (bot.Position, bot.Rotation);
            return player.Animal.Assailant == bot;
        });
        match.Run(3);

        Assert.InRange(staredFor, 0.6f, 1.2f);
        Assert.InRange(player.Received<int>(OperationCodes.massLost).Count(), fewest, most);
    }

    [Fact]
    public void ExactlyOnePickCountsForEachLevelAndTheEggProtectsMeanwhile()
    {
        var (match, player) = Match.Empty();
        // No level has been gained yet, so this pick must not count.
        player.Pick(AbilityID.lunge);
        // Raises the mass from 100 to 350, enough for level 3 and two picks.
        player.Stage.Feed(250);
        match.RunUntil("two picks are owed", () => player.PicksOwed == 2);
        var giant = match.AddDummy(5000, new Vector2(0, 2.8f), rotation: 180, bites: true);

        player.Pick(AbilityID.fly);
        player.Pick(AbilityID.sprint);
        player.Pick(AbilityID.sprint);
        player.Pick(AbilityID.lunge);
        match.Run(3);
        // Of the four picks sent, only the first sprint has counted.
        Assert.Equal([AbilityID.sprint], player.Animal.Abilities.Select(ability => ability.Id));
        // Three seconds beside a biting giant have cost no mass, as one pick is still owed and the
        // egg remains.
        Assert.Equal((350, true), (player.Own!.State.mass, player.Own.Has(AnimationState.egged)));

        // Removed before the egg opens, or the giant would bite the hatched animal.
        match.World.Remove(giant);
        match.RunUntil("the server picks for a silent client", () => !player.Own.Has(AnimationState.egged), limitSeconds: 31);
        Assert.Equal((0, 3), (player.PicksOwed, player.Animal.Level));
    }

    [Fact]
    public void EachLevelStartsAtItsBorderAndTakesJustThePicksThatTheSharedRuleOpens()
    {
        var (match, player) = Match.Empty();
        player.Stage.Protect();
        // Lists each ability with each of its upgrades, so that closed choices can be tried as
        // well as open ones.
        var table = AbilitiesInfo.AbilitiesData.data
            .SelectMany(ability => ability.Value.upgrades.Keys, (ability, upgrade) => (Id: ability.Key, Upgrade: upgrade))
            .ToList();
        for (var level = 2; level <= LevelsInfo.LevelsMass.Length; level++)
        {
            // Feeds up to one below the border, where no pick may be owed yet. The single unit fed
            // afterwards must open the level.
            player.Stage.Feed(LevelsInfo.LevelsMass[level - 1] - 1 - player.Stage.Mass);
            match.Run(3);
            Assert.Equal(0, player.PicksOwed);
            player.Stage.Feed(1);
            match.RunUntil($"level {level} is reached", () => player.PicksOwed == 1);

            // ToLookup splits the table at once, before the picks below can change which abilities
            // the animal has.
            var isOpen = table.ToLookup(offer =>
                AbilitiesInfo.IsAbilityUpgradeOpen(offer.Id, offer.Upgrade, level, player.Animal.Find(offer.Id) is not null));
            foreach (var (id, upgrade) in isOpen[false])
                player.Pick(id, upgrade);
            // None of the closed picks counted, and the level itself rises only with a valid one.
            Assert.Equal(level - 1, player.Animal.Level);
            Assert.Equal(isOpen[true], player.Animal.Offers());

            // Varies the choice with the level: at level 7 with 3 open offers it takes index 1.
            var (chosen, chosenUpgrade) = isOpen[true].ElementAt(level % isOpen[true].Count());
            player.Pick(chosen, chosenUpgrade);
            Assert.Equal(level, player.Animal.Level);
        }
    }

    [Fact]
    public void EveryLevelHasAnOfferThatFitsTheSlotsWhateverTheSkinAndThePicks()
    {
        var match = new Match(bots: 0);
        var rules = match.World.Rules;
        // Grows each skin 40 times, so that many different picks are tried.
        foreach (var skin in rules.Skins.Keys.SelectMany(skin => Enumerable.Repeat(skin, 40)))
        {
            var animal = new Animal(match.World, "", skin);
            animal.GrowUp(rules.Player.levelsMass[^1]);

            Assert.Equal(rules.Player.levelsMass.Length, animal.Level);
            Assert.InRange(animal.Abilities.Count, 5, 7);
            // The first three slots must be filled with two active abilities and then an ultimate
            // one; an empty slot would throw.
            Assert.Equal(
                [AbilitiesInfo.AbilityType.active, AbilitiesInfo.AbilityType.active, AbilitiesInfo.AbilityType.ultimate],
                Enumerable.Range(0, 3).Select(slot => rules.Abilities.data[animal.InSlot(slot)!.Id].type));
        }
    }

    [Fact]
    public void TheLeaderIsCrownedWhenTheClientsCountdownEnds()
    {
        var (match, player) = Match.Empty();
        match.AddDummy(140, new Vector2(0, 10));
        match.RunUntil("the player is second", () => player.Place == 2);
        // Takes the player from 100 to 150, past the dummy's 140.
        player.Stage.Feed(50);
        match.RunUntil("the player leads", () => player.Place == 1);

        var seconds = match.RunUntil("the crown comes", () => player.Own!.State.hasCrown);
        Assert.Equal(match.World.Rules.Player.timeToLeadershipCrown, seconds, 0.6);
        // First while alone, second behind the dummy, then first again; a place that stays the
        // same is not announced.
        Assert.Equal([1, 2, 1], player.Received<byte>(OperationCodes.leaderboardPlaceChanged));
    }

    [Fact]
    public void RevivesRunOutAndTheRewardIsDoubledOnce()
    {
        var (match, player) = Match.Empty(SkinID.cow);
        PlayerProgressData LastReport() => player.Received<PlayerProgressData>(OperationCodes.gameOver).Last();
        // Fasting comes first, so that nothing but the given amount adds to the mass. The minute
        // afterwards keeps the client without an animal until it asks for a revive.
        void Die(int fed)
        {
            player.Stage.Fast();
            player.Stage.Feed(fed);
            player.Stage.Kill();
            match.Run(60);
        }

        // Asked while alive, neither request may use up a revive or pay anything, as the later
        // figures show.
        player.Request(OperationCodes.revive);
        player.Request(OperationCodes.doubleReward);
        var firstId = player.Own!.Id;
        Die(fed: 49);
        Assert.Equal((2, 1000, 28), (LastReport().revivesLeft, LastReport().sessionStartFuds, LastReport().fudsDelta));

        // Sent twice, but only one revive may be spent.
        player.Request(OperationCodes.revive);
        player.Request(OperationCodes.revive);
        match.Tick();
        Assert.NotEqual(firstId, player.Own!.Id);
        Assert.Equal((100, true), (player.Own.State.mass, player.Own.Has(AnimationState.egged)));
        // The new animal starts over with just the one ability that it is created with.
        Assert.Equal([AbilityID.herbivore], ((AnimalInstantiateData)player.Own.Value).chosenAbilities);
        Die(fed: 25);
        // The report adds up the session: 28 from the first life and 20 from the second, still
        // measured from the starting 1000.
        Assert.Equal((1, 1000, 48), (LastReport().revivesLeft, LastReport().sessionStartFuds, LastReport().fudsDelta));

        // Doubling pays the 48 earned so far once more, giving 96. The second request adds
        // nothing.
        player.Request(OperationCodes.doubleReward);
        player.Request(OperationCodes.doubleReward);
        player.Request(OperationCodes.revive);
        match.Run(1);
        match.Arena.Leave(player);
        Assert.Equal((0, 96), (LastReport().revivesLeft, LastReport().fudsDelta));
        Assert.Equal([28, 20, 48], player.Rewards.Select(reward => reward.Fuds));
        Assert.Null(player.Own);
    }

    [Fact]
    public void LeavingAlivePaysTheRunAndTakesTheAnimalAway()
    {
        var (match, player) = Match.Empty();
        var watcher = match.Join("Watcher");
        // Close enough for the watcher to know the player's animal, so its removal can be seen.
        watcher.Stage.MoveTo(new Vector2(3, 0));
        player.Stage.Feed(100);
        match.RunUntil("a pick is owed", () => player.PicksOwed == 1);
        player.Pick(AbilityID.spit);
        match.Arena.Leave(player);
        match.Tick();

        var reward = Assert.Single(player.Rewards);
        Assert.Equal((40, 200, AbilityID.spit), (reward.Fuds, reward.BestMass, Assert.Single(reward.Genes)));
        // Only the watcher's own animal is left.
        Assert.Single(watcher.Objects);
    }

    [Fact]
    public void ChatIsTidiedCutAndPacedAndGarbageIsRefused()
    {
        var (match, player) = Match.Empty();
        // Blank text is dropped and does not delay the next message.
        player.Request(OperationCodes.chatInput, " \n ");
        player.Request(OperationCodes.chatInput, "a\nb" + new string('c', 500));
        player.Request(OperationCodes.chatInput, "flood");
        match.Tick();

        // The line break is gone and the text is cut to 60 characters, "ab" and 58 more. The third
        // message came too soon after it.
        Assert.Equal(["ab" + new string('c', 58)], player.Received<string>(OperationCodes.chatOutput));
        // Refused for a payload of the wrong type; the next one is an operation that the server
        // sends.
        Assert.False(player.Request(OperationCodes.input, "north"));
        Assert.False(player.Request(OperationCodes.levelUp, (byte)8));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9000)]
    public void AClientHasAllThatItsWindowCanShowAndLittleElse(int fed)
    {
        var match = new Match();
        var player = match.Join("Me");
        // At the centre an entity's position is also its offset from the player.
        player.Stage.MoveTo(Vector2.Zero);
        player.Stage.Feed(fed);
        match.Tick();

        var known = player.Objects.Values.Select(mirrored => mirrored.Position).ToList();
        var sight = player.Animal.Sight;
        foreach (var entity in match.World.Entities.Where(entity => !entity.IsRemoved))
        {
            var offset = Vector2.Abs(entity.Position) / sight;
            // Measures the offset in units of sight, the shorter side first, so the same test
            // covers a wide and a tall 21:9 window. With a sight of 10, an entity at (20, 5) must
            // be known, one at (45, 0) must not, and one at (30, 0) may be either.
            var (across, along) = (MathF.Min(offset.X, offset.Y), MathF.Max(offset.X, offset.Y));
            var isKnown = known.Exists(position => Vector2.Distance(position, entity.Position) < 0.001f);
            if (across < 1 && along < 21f / 9)
                Assert.True(isKnown);
            else if (across > 2.5f || along > 4)
                Assert.False(isKnown);
        }
    }

    [Fact]
    public void AStagedCrowdStaysAsItIs()
    {
        var (match, player) = Match.Empty();
        player.Stage.Crowd(animals: 40, critters: 20, fruit: 300, scenery: 100);
        match.Run(20);

        // The 460 staged objects and the player's own animal, all still known to the client after
        // 20 seconds.
        Assert.Equal(461, player.Objects.Count);
    }
}
