/*
 * Rebuilds the ranking on every tick that is a multiple of REFRESH_TICKS, and writes place and
 * crown back to the animals. Between refreshes the list stands still, so it may hold animals that
 * have died since. The bots' best masses are gathered along the way and handed over by
 * TakeBotRecords, which then starts afresh.
 */
namespace Wildkin.LocalServer.Simulation;

/// <summary>Ranks the animals by mass twice a second, and crowns a leader who stays in front.</summary>
internal sealed class Standings(World world)
{
    private const int REFRESH_TICKS = World.TICKS_PER_SECOND / 2;

    private readonly List<Animal> _ranked = [];
    private readonly Dictionary<string, int> _botRecords = [];
    private Animal? _leader;
    private double _leadingSince;

    public IReadOnlyList<Animal> Ranked => _ranked;
    public bool IsFresh => world.Tick % REFRESH_TICKS == 0;

    public List<(string Nickname, int BestMass)> TakeBotRecords()
    {
        // Catches what the bots have gained since the last refresh.
        NoteBotRecords();
        var records = _botRecords.Select(record => (record.Key, record.Value)).ToList();
        _botRecords.Clear();
        return records;
    }

    public void Step()
    {
        if (!IsFresh)
            return;

        NoteBotRecords();
        _ranked.Clear();
        foreach (var animal in world.Animals)
        {
            if (animal.IsAlive)
                _ranked.Add(animal);
        }

        // Equal masses keep their order, or their rows would swap at every refresh.
        _ranked.Sort(static (a, b) => (b.Mass, a.Place ?? int.MaxValue).CompareTo((a.Mass, b.Place ?? int.MaxValue)));
        // A new leader restarts the clock, so one who is overtaken at a refresh and then returns
        // waits the full time again.
        if (_ranked.Count > 0 && _ranked[0] != _leader)
            (_leader, _leadingSince) = (_ranked[0], world.Time);

        for (var i = 0; i < _ranked.Count; i++)
        {
            _ranked[i].Place = i + 1;
            _ranked[i].HasCrown = i == 0 && world.Time - _leadingSince >= world.Rules.Player.timeToLeadershipCrown;
        }
    }

    private void NoteBotRecords()
    {
        foreach (var animal in world.Animals)
        {
            // Bots with the same nickname share one record, and the larger mass wins.
            if (animal.Brain is BotBrain)
                _botRecords[animal.Nickname] = Math.Max(animal.BestMass, _botRecords.GetValueOrDefault(animal.Nickname));
        }
    }
}
