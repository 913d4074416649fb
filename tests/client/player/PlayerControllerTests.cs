/*
 * Drives the client's player animals without a display and checks what they publish, draw, play
 * and send. Each test spawns animals through a _paddock, feeds them state changes (Change,
 * Peer.State) or operations (Tell, OnRPC), lets time pass with Run or Step, and then reads the
 * animal, the shared EventAggregator groups, or the messages kept in Peer.Sent. Record turns an
 * event group into a list, so it has to be called before the action whose events matter. Many
 * tests come down to whether an animal is the player's own (isMine) or somebody else's.
 */
using KelEngine.Events;
using KelEngine.Platform;
using KelEngine.Platform.Input;
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.Events.Aggregators;
using Wildkin.GUI;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Common.Compression.CompressedStruct;
using static Wildkin.Common.Records.NetworkTransformData;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Client.Tests.Player;

public sealed class PlayerControllerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each InlineData row, so every
    /// case starts with its own paddock and Dispose ends it.
    /// </summary>
    private readonly Paddock _paddock = new();

    public void Dispose() => _paddock.Dispose();

    [Theory]
    [InlineData(AnimationState.egged, LevelState.start)]
    [InlineData((AnimationState)0, LevelState.none)]
    public void TheOwnAnimalStartsTheLevelInItsEggOrElseAtItsFirstStates(AnimationState flags, LevelState beforeAnyState)
    {
        // Both recorders subscribe before the spawn, because the two abilities handed to Spawn are
        // announced without any further action and must arrive in the given order.
        var masses = Record(EventAggregator.OnPlayerMassChanged, e => e.value);
        var abilities = Record(EventAggregator.OnPersistentAbilityChosen, e => e.abilityTuple.id);
        var animal = _paddock.Spawn(isMine: true, flags: flags, abilities: [AbilityID.poison, AbilityID.biteShield]);
        _paddock.Game.Run(0.3);
        // Only the egged animal has started the level by now. With no flags the level is still at
        // none, and it reaches start during the _paddock.Run that follows.
        Assert.Equal(beforeAnyState, _paddock.Game.Level.LevelState);
        Assert.Equal([AbilityID.poison, AbilityID.biteShield], abilities);
        Assert.Equal(0.125f, animal.Transform.LocalScale.X, 4);

        _paddock.Run(0.3);
        masses.Clear();
        _paddock.Change(animal, (ref state) => state.mass = 8000);
        _paddock.Run(0.5);
        Assert.Equal(LevelState.start, _paddock.Game.Level.LevelState);
        Assert.Equal(0.25f, animal.Transform.LocalScale.X, 4);
        // Given a value, Assert.Single counts only the elements equal to it, so 8000 must be
        // reported exactly once while other masses in the list would not fail the test.
        Assert.Single(masses, 8000);
    }

    [Fact]
    public void InputIsSentOnceTheLevelStartsAndThenOnlyWhenItChanges()
    {
        // The pointer is placed and another animal spawned before the own one, so the empty list
        // below shows that neither leads to input before the level starts.
        _paddock.Game.MovePointer(new Vector2(900, 360));
        _paddock.Spawn(new Vector2(9, 9));
        _paddock.Spawn(isMine: true);
        _paddock.Game.Run(0.3);
        Assert.Empty(Inputs());

        // The pointer's distance in the world settles with the camera's zoom.
        _paddock.Run(5);
        // The last argument is a number of decimals here, so the direction only has to round to
        // 1.0.
        Assert.Equal(1, Inputs()[^1].direction.Value.X, 1);
        _paddock.Peer.Sent.Clear();
        _paddock.Run(1);
        Assert.Empty(Inputs());

        _paddock.Game.Press(Key.W);
        _paddock.Run(1);
        // One press makes two changes, the button going down (0b10) and coming up (0), and so
        // exactly two messages during a whole second.
        Assert.Equal([0b10, 0], Inputs().Select(input => input.buttons));

        // Reads the peer's list afresh on each call, which is why clearing Peer.Sent is enough to
        // start a new count.
        List<InputData> Inputs() =>
            [.. _paddock.Peer.SentOf(OperationCodes.input).Select(message => (InputData)message.Payload!)];
    }

    [Fact]
    public void ADeltaKeepsWhatItDoesNotNameAndAnEmptyStateEndsTheDanger()
    {
        var animal = _paddock.Spawn(new Vector2(3, 4), skin: SkinID.cow, flags: AnimationState.poisoned);
        var (id, now) = (Paddock.IdOf(animal), _paddock.Peer.Now);
        // Holds values that differ from the animal's in several fields, so that a field applied
        // without its flag in changes shows up: the bear skin, the zero position and the zero
        // opacity must all be left out.
        var delta = new NetworkTransformData(default, 0, 0, 900, 0, 0, SkinID.bear, hasCrown: true);
        delta.dangerType = DangerType.dangerous;

        _paddock.Peer.State(id, delta with { changes = ChangeFlags.mass }, now);
        // Mass is 1 here but only hasCrown is flagged, so the 900 from the state before has to
        // survive. The danger type is in neither set of flags and still colours the nickname.
        _paddock.Peer.State(id, delta with { changes = ChangeFlags.hasCrown, mass = 1 }, now + 100);
        _paddock.Game.Step(5);
        Assert.Equal((900, true, SkinID.cow, 1f), (animal.Mass, animal.HasCrown, animal.Skin, animal.Opacity));
        Assert.InRange(Vector2.Distance(new Vector2(3, 4), animal.Transform.Position.XY()), 0, 0.01);
        Assert.True(animal.animationController.poisoned.ActiveSelf);
        Assert.Equal(animal.dangerousNicknameColor, animal.nicknameText.Color);

        // Carries a timestamp and no state at all. The mass stays at 900, but the nickname turns
        // white again, so danger lasts only as long as states repeat it.
        animal.OnNetworkReceive(new() { [ParameterKeys.TIMESTAMP] = now + 200 });
        _paddock.Game.Step(10);
        Assert.Equal((900, Color.White), (animal.Mass, animal.nicknameText.Color));
    }

    [Theory]
    [InlineData(true, 0.3f)]
    [InlineData(false, 0.1f)]
    public void OnlyOtherAnimalsFadeAllTheWay(bool isMine, float drawn)
    {
        var animal = _paddock.Spawn(isMine: isMine);

        // The same opacity of 0.1 goes to both rows. Another animal is drawn at 0.1, while the
        // player's own stops at 0.3 and stays visible to its player.
        _paddock.Change(animal, (ref state) => state.opacity.Value = 0.1f);
        _paddock.Run(0.3);
        // Sent after the fade, so the test also fails if choosing an ability puts an opaque colour
        // back on the body, the teeth or the nickname.
        _paddock.Tell(animal, OperationCodes.abilityChosen,
        CompressAbilityChosenData(AbilityID.poison, AbilityUpgradeID.none, 1));

        Assert.All([animal.skinChanger.body.Color, animal.skinChanger.teeth.Color, animal.nicknameText.Color],
            color => Assert.Equal(drawn, color.A, tolerance: 0.01));
    }

    [Fact]
    public void ARemovedOwnAnimalSendsNothingAndIsNeverReused()
    {
        var removals = Record(EventAggregator.OnPlayerDestroyed, _ => true);
        var dead = _paddock.Spawn(isMine: true, flags: AnimationState.egged, nickname: "First life");
        _paddock.Run(0.3);
        _paddock.Remove(dead);
        var revived = _paddock.Spawn(isMine: true, flags: AnimationState.egged);
        // Drops what was sent up to here, including anything from the first animal, so the check
        // of object ids covers only what follows the removal.
        _paddock.Peer.Sent.Clear();

        // If the removed animal were still listening, this one event would produce a second
        // abilityPick message, or one carrying the old object id.
        EventAggregator.OnAbilityPicked.Force(this, new(new AbilityTuple(AbilityID.lunge, AbilityUpgradeID.lungeLong)));
        _paddock.Run(0.3);

        Assert.NotSame(dead, revived);
        Assert.Single(removals);
        Assert.False(_paddock.Game.Shows("First life"));
        var pick = Assert.Single(_paddock.Peer.SentOf(OperationCodes.abilityPick));
        Assert.Equal(CompressAbilityPickData(AbilityID.lunge, AbilityUpgradeID.lungeLong), pick.Payload);
        Assert.All(_paddock.Peer.Sent,
            message => Assert.Equal(Paddock.IdOf(revived), message.Parameters[ParameterKeys.OBJECT_ID]));
    }

    [Fact]
    public void PlacesSoundOnlyAsTheyAreGained()
    {
        var animal = _paddock.Spawn(isMine: true);
        var firsts = Record(EventAggregator.OnFirstPlaceTaken, e => e.flag);
        (byte Place, SoundIDs[] Sounds)[] reports =
            [(5, [SoundIDs.topTen]), (3, []), (1, [SoundIDs.topOne]), (1, []), (2, []), (12, []), (10, [SoundIDs.topTen])];

        foreach (var (place, sounds) in reports)
        {
            _paddock.Tell(animal, OperationCodes.leaderboardPlaceChanged, place);
            Assert.Equal(sounds, _paddock.TakeSounds());
        }

        _paddock.Step();
        // The event comes with every report, even a repeated one, so the expected flags are false,
        // false, true, true, false, false, false.
        Assert.Equal(reports.Select(report => report.Place == 1), firsts);
    }

    [Theory]
    [InlineData(1500, 0.5f)]
    [InlineData(3000, 0)]
    public void AbilityTimesLoseWhatHasPassedAndNeedASlot(int millisecondsAgo, float secondsLeft)
    {
        var animal = _paddock.Spawn(isMine: true, flags: AnimationState.egged);
        var actives = Record(EventAggregator.OnAbilityActiveTimeChanged, e => e.activeTime);
        var cooldowns = Record(EventAggregator.OnAbilityCooldownChanged, e => e.cooldownTime);
        // Only lunge is chosen, so the times sent for roar below must raise no event, and
        // Assert.Single finds just the one for lunge.
        _paddock.Tell(animal, OperationCodes.abilityChosen, CompressAbilityChosenData(AbilityID.lunge, AbilityUpgradeID.none, 1));
        _paddock.Step();

        foreach (var ability in new[] { AbilityID.lunge, AbilityID.roar })
        {
            Stamped(OperationCodes.abilityActiveTimeChanged, CompressAbilityActiveTimeChangedData(ability, 2, 0));
            Stamped(OperationCodes.abilityCooldownTimeChanged, CompressAbilityCooldownTimeChangedData(ability, 2, false));
        }

        // Each time is sent as 2 seconds. Stamped 1500 ms ago, 0.5 is left; stamped 3000 ms ago,
        // the result is 0 and not -1.
        Assert.Equal(secondsLeft, Assert.Single(actives), tolerance: 0.01);
        Assert.Equal(secondsLeft, Assert.Single(cooldowns), tolerance: 0.01);

        // Calls OnRPC directly in order to set the timestamp, from which the animal works out how
        // much of the time has already passed.
        void Stamped(OperationCodes code, int packed) => animal.OnRPC(
            code, new() { [ParameterKeys.TIMESTAMP] = _paddock.Peer.Now - millisecondsAgo, [ParameterKeys.PAYLOAD] = packed });
    }

    [Fact]
    public void OwnOperationsAreIgnoredOnAnotherAnimal()
    {
        var other = _paddock.Spawn();
        var chosen = Record(EventAggregator.OnAbilityChosen, e => e.abilityTuple);

        _paddock.Tell(other, OperationCodes.massGet, 25);
        _paddock.Tell(other, OperationCodes.leaderboardPlaceChanged, (byte)1);
        _paddock.Tell(other, OperationCodes.abilityChosen, CompressAbilityChosenData(AbilityID.fly, AbilityUpgradeID.none, 1));
        _paddock.Run(0.2);

        Assert.Empty(chosen);
        Assert.Empty(_paddock.TakeSounds());
        Assert.False(_paddock.Game.Shows("+25"));
        // The choice is not dropped altogether: the other animal still gets its wings, while the
        // event, the sounds and the "+25" text stay away.
        Assert.True(other.animationController.wings.ActiveSelf);
    }

    [Theory]
    [InlineData(0, (AnimationState)0, false)]
    [InlineData(2.5f, (AnimationState)0, true)]
    [InlineData(0, AnimationState.leap, true)]
    public void TheNicknameHidesOnlyWhollyUnderCover(float distance, AnimationState flags, bool isShown)
    {
        _paddock.Peer.Spawn(900, ObjectTypeID.tree, otherParams: CompressTreeData(TreeType.large, TreeColor.green, 1));
        // One argument fills both axes, so 2.5 means the point (2.5, 2.5). The leaping row stands
        // at zero like the first one and shows its name all the same.
        var animal = _paddock.Spawn(new Vector2(distance), flags: flags);
        _paddock.Run(0.2);
        Assert.Equal(isShown, _paddock.Game.Shows("Rex"));

        _paddock.Change(animal, (ref state) => state.position.Value = new Vector2(7, 0));
        _paddock.Run(0.3);
        Assert.True(_paddock.Game.Shows("Rex"));
    }

    [Fact]
    public void AReusedNameTagIsNeverSeenWhereItsLastAnimalWas()
    {
        var first = _paddock.Spawn(new Vector2(-4, 0));
        _paddock.Run(0.2);
        _paddock.Remove(first);

        var reused = _paddock.Spawn(new Vector2(4, 0));
        // Read with no Step or Run after the spawn, because a tag that only moved on the next
        // frame would be seen once at the old place, -4.
        Assert.Equal(4, reused.nicknameCanvasObject.Transform.Position.X, 0.01f);
    }

    [Theory]
    [InlineData(60, false)]
    [InlineData(2000, true)]
    public void AChatBubbleHoldsTheLongestMessageAndCutsAnythingLonger(int length, bool isCut)
    {
        var animal = _paddock.Spawn();
        _paddock.Tell(animal, OperationCodes.chatOutput, new string('W', length));
        _paddock.Run(0.5);

        Assert.Equal(isCut, animal.animationController.chatText.Layout.IsCut);
    }

    /// <summary>
    /// Reads the value while the event is being handled and returns the live list, which keeps
    /// growing. A caller that wants only later events clears it or starts recording late.
    /// </summary>
    private static List<TValue> Record<T, TValue>(EventGroup<T> group, Func<T, TValue> read) where T : BaseEventArgs
    {
        var seen = new List<TValue>();
        group.Subscribe((_, e) => seen.Add(read(e)));
        return seen;
    }
}
