/*
 * Stores one row per player and UTC day in the scores table, and ranks players by their best row
 * from a given day on. Bots and accounts both go through the private Record, under keys whose
 * prefixes keep a bot and an account apart. GetBest serves both boards, which differ only in the
 * first day.
 */
namespace Wildkin.LocalServer.Accounts;

/// <summary>The best mass that each player, and each bot, has reached on each day.</summary>
public sealed class Scoreboard
{
    private const int DAYS_IN_WEEK = 7;

    private readonly Database _database;
    private readonly TimeProvider _clock;

    internal Scoreboard(Database database, TimeProvider clock) => (_database, _clock) = (database, clock);

    private int Today => DateOnly.FromDateTime(_clock.GetUtcNow().UtcDateTime).DayNumber;

    public List<Score> GetAllTime(int size) => GetBest(size, firstDay: 0);

    /// <summary>
    /// Today counts as one of the seven: on day 100 the first day is 94.
    /// </summary>
    public List<Score> GetLastWeek(int size) => GetBest(size, firstDay: Today - DAYS_IN_WEEK + 1);

    public void RecordBots(IEnumerable<(string Nickname, int BestMass)> bots) =>
        _database.Transact(() => bots.Sum(bot => Record($"bot {bot.Nickname}", bot.Nickname, bot.BestMass)));

    internal void Record(Account account, string nickname, int mass) => Record($"account {account.Id}", nickname, mass);

    /// <summary>
    /// A mass that is not higher than the day's best changes nothing, nickname included, and
    /// returns 0.
    /// </summary>
    private int Record(string player, string nickname, int mass) => _database.Execute($"""
        INSERT INTO scores VALUES ({player}, {Today}, {nickname}, {mass})
        ON CONFLICT DO UPDATE SET nickname = excluded.nickname, mass = excluded.mass WHERE excluded.mass > mass
        """);

    // Beside max(), SQLite takes the nickname from the row that holds the maximum.
    private List<Score> GetBest(int size, int firstDay) => _database.Query(
        $"SELECT nickname, max(mass) AS best FROM scores WHERE day >= {firstDay} GROUP BY player ORDER BY best DESC LIMIT {size}",
        row => new Score(row.GetString(0), row.GetInt32(1)));
}
