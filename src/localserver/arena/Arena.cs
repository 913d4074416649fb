using Wildkin.LocalServer.Simulation;

namespace Wildkin.LocalServer.Arenas;

/// <summary>The match that every player of a server shares. Safe on any thread.</summary>
public sealed class Arena
{
    /// <summary>After a longer stall the missed ticks are dropped rather than rushed through.</summary>
    private const int LONGEST_CATCH_UP_TICKS = World.TICKS_PER_SECOND;

    private readonly ArenaOptions _options;
    private readonly List<Seat> _seats = [];
    private int? _startMs;
    private long _nextTick;

    public Arena(ArenaOptions options, IConfigsManager configs)
    {
        _options = options;
        World = new World(new WorldRules(configs, WorldRules.ReadGenerators()), options.Seed);
        World.Populator.Populate(options.Bots);
        World.Notices.Clear();
    }

    /// <summary>The server time at which the next tick is due.</summary>
    public int NextTickTime
    {
        get
        {
            lock (Gate)
                return TimeOf(_nextTick);
        }
    }

    internal Lock Gate { get; } = new();
    internal World World { get; }

    /// <summary>Runs the ticks that are due by the server's clock. The world rests while nobody is in it.</summary>
    public void AdvanceTo(int serverMs)
    {
        lock (Gate)
        {
            _startMs ??= serverMs;
            var dueTick = (long)(serverMs - _startMs.Value) * World.TICKS_PER_SECOND / 1000;
            _nextTick = Math.Max(_nextTick, dueTick - LONGEST_CATCH_UP_TICKS);
            for (; TimeOf(_nextTick) <= serverMs; _nextTick++)
            {
                if (_seats.Count > 0)
                    Tick(TimeOf(_nextTick));
            }
        }
    }

    /// <summary>Gives a client an animal, which it is told of in the next tick.</summary>
    public void Join(IArenaClient client)
    {
        lock (Gate)
        {
            if (SeatOf(client) is null)
                _seats.Add(new Seat(World, client, _options.DebugColliders));
        }
    }

    /// <summary>Takes a client's animal out of the match, and pays what it has earned so far.</summary>
    public void Leave(IArenaClient client)
    {
        lock (Gate)
        {
            if (SeatOf(client) is not { } seat)
                return;

            _seats.Remove(seat);
            seat.Vacate();
        }
    }

    /// <returns>False for what no client of this game would send; an operation that merely comes too late is ignored.</returns>
    public bool Receive(IArenaClient client, OperationCodes code, Dictionary<byte, object?> parameters)
    {
        lock (Gate)
            return SeatOf(client)?.Receive(code, parameters) ?? false;
    }

    /// <summary>The best masses of the bots that are playing, and of those that have played since the last call.</summary>
    public List<(string Nickname, int BestMass)> TakeBotRecords()
    {
        lock (Gate)
            return World.Standings.TakeBotRecords();
    }

    /// <summary>For tests and benchmarks: sets scenes around a player, by default the first to have joined.</summary>
    public Stage Stage(string? nickname = null) => new(this, nickname);

    internal Animal AnimalOf(string? nickname) =>
        _seats.Find(seat => nickname is null || seat.Client.Nickname == nickname)?.Animal
        ?? throw new InvalidOperationException($"No player {nickname} is in the arena");

    private Seat? SeatOf(IArenaClient client) => _seats.Find(seat => seat.Client == client);

    private int TimeOf(long tick) => _startMs.GetValueOrDefault() + (int)(tick * 1000 / World.TICKS_PER_SECOND);

    private void Tick(int timestamp)
    {
        World.Step();
        foreach (var seat in _seats)
            seat.Serve(timestamp);

        World.Notices.Clear();
    }
}
