/*
 * Reads the account's basic facts and moves its fuds; skins, genes and quests use AddFuds and
 * TrySpend for theirs too. RecordRun ties the parts together at the end of a run, adding fuds,
 * genes and a score in one transaction. Queries are keyed by Id, so two objects for one account
 * see the same data.
 */
namespace Wildkin.LocalServer.Accounts;

/// <summary>One player's lasting progress. It holds no state itself: each call reads or changes the store atomically.</summary>
public sealed partial class Account
{
    private readonly AccountStore _store;

    internal Account(AccountStore store, long id) => (_store, Id) = (store, id);

    public long Id { get; }
    public int Fuds => (int)Database.Find($"SELECT fuds FROM accounts WHERE id = {Id}")!;
    public bool IsAdsFree => Database.Find($"SELECT ads_free FROM accounts WHERE id = {Id}") == 1;

    private Database Database => _store.Database;
    private long Created => Database.Find($"SELECT created FROM accounts WHERE id = {Id}")!.Value;

    /// <summary>
    /// Stops at int.MaxValue, so that Fuds can cast the sum back to int.
    /// </summary>
    public void AddFuds(int fuds) =>
        Database.Execute($"UPDATE accounts SET fuds = min(fuds + {fuds}, {int.MaxValue}) WHERE id = {Id}");

    /// <summary>Pays for a finished run and enters it in the leaderboards.</summary>
    public (int FudsBefore, int NewlyAffordableSkins) RecordRun(
        string nickname, int bestMass, int fuds, IEnumerable<AbilityID> genes) => Database.Transact(() =>
    {
        var fudsBefore = Fuds;
        // Must be counted before AddFuds, or the difference would be 0.
        var affordableBefore = CountAffordableSkins();
        AddFuds(fuds);
        foreach (var ability in genes)
            AddGene(ability);
        _store.Scores.Record(this, nickname, bestMass);
        return (fudsBefore, CountAffordableSkins() - affordableBefore);
    });

    public void AddFeedback(string text) => Database.Execute($"INSERT INTO feedback VALUES ({Id}, {_store.Now}, {text})");

    /// <summary>
    /// Check and deduction are one statement; with too few fuds no row changes and the result is
    /// false.
    /// </summary>
    private bool TrySpend(int fuds) =>
        Database.Execute($"UPDATE accounts SET fuds = fuds - {fuds} WHERE id = {Id} AND fuds >= {fuds}") == 1;
}
