/*
 * Runs a player's stay as a series of lives, each with its own animal. Receive handles what the
 * client sends; Serve, called after each world step, fills the outbox and sends it. Once the view
 * has no id for the animal, Serve waits out the aftermath and calls EndLife, which pays, and the
 * client may then revive or double. _isGameOver marks a life that has ended and guards these
 * steps. The seat has no lock of its own, so its callers hold the arena's.
 */
using System.Diagnostics.CodeAnalysis;
using Wildkin.LocalServer.Replication;
using Wildkin.LocalServer.Simulation;
using Wildkin.Quests;

namespace Wildkin.LocalServer.Arenas;

/// <summary>One player's stay in the arena: its lives, what they earn, and what it is told.</summary>
internal sealed class Seat
{
    private const int REVIVES = 2;
    private const float REVIVE_COUNTDOWN_SECONDS = 8;
    private const int QUEST_PLACE = 5;

    /// <summary>A moment to see who it was, before the game-over screen covers the arena.</summary>
    private const float AFTERMATH_SECONDS = 0.6f;

    private const float CHAT_PAUSE_SECONDS = 0.5f;

    private readonly World _world;
    private readonly bool _sendsColliders;
    private readonly Outbox _outbox = new();
    private readonly ClientView _view;
    private StandingsFeed _standings;
    /// <summary>
    /// Totals for the whole stay: Spawn leaves them alone, so the fuds of later lives add up.
    /// </summary>
    private PlayerProgressData _progress = new() { revivesLeft = REVIVES, reviveTimeSeconds = REVIVE_COUNTDOWN_SECONDS };
    private double? _gameOverAt;
    private bool _isGameOver;
    private bool _isReportDue;
    private bool _hasBeenPaid;
    private bool _hasDoubled;
    private bool _hasReachedQuestPlace;
    private double _nextChatAt;

    public Seat(World world, IArenaClient client, bool sendsColliders)
    {
        (_world, Client, _sendsColliders) = (world, client, sendsColliders);
        _view = new ClientView(world, _outbox);
        Spawn();
    }

    public IArenaClient Client { get; }

    /// <summary>The latest; after its death the view stays where it was.</summary>
    public Animal Animal { get; private set; }

    /// <summary>
    /// False only for a code not listed here or a payload of the wrong type; a void message still
    /// returns true.
    /// </summary>
    public bool Receive(OperationCodes code, Dictionary<byte, object?> parameters)
    {
        // Whatever was sent for an earlier animal is void.
        var isCurrent = Animal.IsAlive
            && parameters.GetValueOrDefault(ParameterKeys.OBJECT_ID) is short id && id == _view.IdOf(Animal);
        switch (code, parameters.GetValueOrDefault(ParameterKeys.PAYLOAD))
        {
            case (OperationCodes.input, InputData input):
                if (isCurrent)
                    Animal.Obey(input);
                return true;
            case (OperationCodes.abilityPick, short pick):
                CompressedStruct.DecompressAbilityPickData(pick, out var ability, out var upgrade);
                if (isCurrent)
                    Animal.Pick(ability, upgrade);
                return true;
            case (OperationCodes.chatInput, string text):
                if (isCurrent)
                    Say(text);
                return true;
            case (OperationCodes.revive, _):
                Revive();
                return true;
            case (OperationCodes.doubleReward, _):
                DoubleReward();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Sends the client its share of the tick that has just run.</summary>
    public void Serve(int timestamp)
    {
        _outbox.Begin(timestamp);
        _view.Update(Animal);
        // The first tick without an id sets the deadline, 0.6 seconds of world time ahead; EndLife
        // runs in the first tick that reaches it.
        if (_view.IdOf(Animal) is { } id)
            ReportSurroundings(id);
        else if (!_isGameOver && _world.Time >= (_gameOverAt ??= _world.Time + AFTERMATH_SECONDS))
            EndLife();

        if (_isReportDue)
            _outbox.Global(OperationCodes.gameOver, _progress);

        _isReportDue = false;
        if (_outbox.Messages.Count > 0)
            Client.Send(_outbox.Messages);
    }

    public void Vacate()
    {
        // The seat keeps its reference to the animal, so EndLife can still read mass and level
        // after the removal.
        _world.Remove(Animal);
        _view.Close();
        if (!_isGameOver)
            EndLife();
    }

    [MemberNotNull(nameof(Animal), nameof(_standings))]
    private void Spawn()
    {
        var birthplace = _world.Populator.FindBirthplace();
        Animal = _world.Add(new Animal(_world, Client.Nickname, Client.Skin)
        {
            Position = birthplace,
            GeneLevel = Client.GetAbilityLevel,
        });
        _standings = new StandingsFeed(Animal, _outbox);
        (_isGameOver, _gameOverAt, _isReportDue) = (false, null, false);
    }

    private void ReportSurroundings(short id)
    {
        if (_sendsColliders && _world.Tick % 3 == 0)
            _outbox.Operation(OperationCodes.physicsDebug, id, ColliderReport.Around(Animal));

        if (!_world.Standings.IsFresh || !Animal.IsAlive)
            return;

        _standings.Update(id);

        // Merely hatching in an empty arena is no feat.
        if (_hasReachedQuestPlace || Animal.Place > QUEST_PLACE || Animal.Level == 1)
            return;

        // Set before the answer is known, so a stay asks once even when the quest was not open.
        _hasReachedQuestPlace = true;
        if (Client.CompleteQuest(QuestType.dailyLeaderboardMedium))
            _outbox.Global(OperationCodes.questCompleted, (byte)QuestType.dailyLeaderboardMedium);
    }

    private void Say(string text)
    {
        text = PlayerText.Printable(text, _world.Rules.Player.maxChatMessageLength);
        if (text.Length == 0 || _world.Time < _nextChatAt)
            return;

        // Only a message that goes out starts the pause; dropped ones do not extend it.
        _nextChatAt = _world.Time + CHAT_PAUSE_SECONDS;
        _world.Announce(Animal, OperationCodes.chatOutput, text);
    }

    private void EndLife()
    {
        // Every second level is worth a gene for one of the abilities that were played.
        var upgradable = _world.Rules.Abilities.generalUpgradesData;
        var played = Animal.Abilities.Select(ability => ability.Id).Where(upgradable.ContainsKey).ToList();
        // Level 5 gives 5 / 2 = 2 genes, each drawn separately. With no upgradable ability played
        // the count is 0, so OneOf never sees an empty list.
        var genes = Enumerable.Range(0, played.Count > 0 ? Animal.Level / 2 : 0).Select(_ => _world.Random.OneOf(played));

        // By the root, so that a short run is worth having and a long one does not buy the whole shop.
        var fuds = (int)(4 * MathF.Sqrt(Animal.BestMass - Animal.BIRTH_MASS)) + 10 * Animal.AnimalsEaten;
        // A gain of 100 mass and two animals eaten make 4 * 10 + 20 = 60 fuds. With the flag set,
        // neither Serve nor Vacate pays this life again.
        _isGameOver = true;
        Pay(new Reward(fuds, Animal.BestMass, [.. genes]));
    }

    private void Revive()
    {
        // Refusing until the life has been paid keeps Spawn from replacing an animal whose
        // earnings still count.
        if (!_isGameOver || _progress.revivesLeft == 0)
            return;

        _progress.revivesLeft--;
        Spawn();
    }

    private void DoubleReward()
    {
        if (!_isGameOver || _hasDoubled)
            return;

        _hasDoubled = true;
        // Doubling rules out another life, so nothing can be added to the total afterwards.
        _progress.revivesLeft = 0;
        // The total covers all lives so far: 40 and 30 fuds pay another 70, and the report then
        // shows 140.
        Pay(new Reward(_progress.fudsDelta, Animal.BestMass, []));
    }

    private void Pay(Reward reward)
    {
        var payout = Client.Pay(reward);
        // Only the first payment sets the starting balance, so later lives and doubling do not
        // move it.
        if (!_hasBeenPaid)
            _progress.sessionStartFuds = payout.FudsBefore;

        _progress.fudsDelta += reward.Fuds;
        _progress.newAvailableSkinsAmount += payout.NewlyAffordableSkins;
        _hasBeenPaid = _isReportDue = true;
    }
}
