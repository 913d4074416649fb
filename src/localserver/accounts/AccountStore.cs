using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Wildkin.LocalServer.Accounts;

/// <summary>All accounts and the ways into them. Safe on any thread, and beside another process on the same folder.</summary>
public sealed class AccountStore : IDisposable
{
    public const string FILE_NAME = "accounts.db";

    private const string PASSWORD_PROVIDER = "password";
    private const int TOKEN_BYTES = 32;

    // Times are Unix seconds.
    private static readonly FormattableString Schema = $"""
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY, created INTEGER NOT NULL, skin INTEGER NOT NULL,
            fuds INTEGER NOT NULL DEFAULT 0 CHECK (fuds >= 0), ads_free INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS tokens (hash BLOB PRIMARY KEY, kind INTEGER NOT NULL, account INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS identities (
            provider TEXT, subject TEXT, account INTEGER NOT NULL, PRIMARY KEY (provider, subject), UNIQUE (account, provider));
        CREATE TABLE IF NOT EXISTS skins (account INTEGER, skin INTEGER, PRIMARY KEY (account, skin));
        CREATE TABLE IF NOT EXISTS genes (
            account INTEGER, ability INTEGER, level INTEGER NOT NULL DEFAULT 1, genes INTEGER NOT NULL CHECK (genes >= 0),
            PRIMARY KEY (account, ability));
        CREATE TABLE IF NOT EXISTS quests (
            account INTEGER, quest INTEGER, returns INTEGER NOT NULL, PRIMARY KEY (account, quest));
        CREATE TABLE IF NOT EXISTS scores (
            player TEXT, day INTEGER, nickname TEXT NOT NULL, mass INTEGER NOT NULL, PRIMARY KEY (player, day));
        CREATE TABLE IF NOT EXISTS feedback (account INTEGER NOT NULL, sent INTEGER NOT NULL, text TEXT NOT NULL);
        """;

    private readonly TimeProvider _clock;

    /// <param name="folder">Null keeps the accounts in memory.</param>
    /// <param name="isCopy">Starts from what can be read in the folder, and writes nothing back.</param>
    public AccountStore(string? folder, TimeProvider clock, int seed, bool isCopy = false)
    {
        _clock = clock;
        Random = new Random(seed);
        try
        {
            if (folder is not null && !isCopy)
                Directory.CreateDirectory(folder);
            Database = new(folder is null ? null : Path.GetFullPath(Path.Combine(folder, FILE_NAME)), Schema, isCopy);
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"Cannot keep accounts in {folder}: {exception.Message}", exception);
        }

        Scores = new Scoreboard(Database, clock);
    }

    public Scoreboard Scores { get; }

    internal Database Database { get; }

    /// <summary>Only for use inside a transaction, which keeps other threads away from it.</summary>
    internal Random Random { get; }

    internal long Now => _clock.GetUtcNow().ToUnixTimeSeconds();

    public Account CreateGuest() => Create(isAdsFree: false);

    /// <summary>The one account behind the password log-in. The caller has checked the password.</summary>
    public Account LogInAdmin() => LogIn(new Identity(PASSWORD_PROVIDER, "admin"), isAdsFree: true);

    /// <summary>The account that an identity is bound to; an identity never seen before gets a new one.</summary>
    public Account LogIn(Identity identity) => LogIn(identity, isAdsFree: false);

    /// <summary>False when the identity belongs to another account, or the account has another one of that provider.</summary>
    public bool TryBind(Account account, Identity identity) => Database.Transact(() =>
    {
        Database.Execute(
            $"INSERT INTO identities VALUES ({identity.Provider}, {identity.Subject}, {account.Id}) ON CONFLICT DO NOTHING");
        return FindOwner(identity) == account.Id;
    });

    public List<string> GetProviders(Account account) => Database.Query(
        $"SELECT provider FROM identities WHERE account = {account.Id} AND provider <> {PASSWORD_PROVIDER} ORDER BY rowid",
        row => row.GetString(0));

    /// <summary>Makes a token that never expires. Only its hash is kept.</summary>
    public string IssueToken(Account account, TokenKind kind)
    {
        var token = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(TOKEN_BYTES));
        Database.Execute($"INSERT INTO tokens VALUES ({Hash(token)}, {kind}, {account.Id})");
        return token;
    }

    public Account? FindByToken(string token, TokenKind kind) =>
        Database.Find($"SELECT account FROM tokens WHERE hash = {Hash(token)} AND kind = {kind}") is { } id
            ? new(this, id)
            : null;

    public void Dispose() => Database.Dispose();

    internal static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    private Account Create(bool isAdsFree) => new(this, Database.Find(
        $"INSERT INTO accounts (created, skin, ads_free) VALUES ({Now}, {Account.FIRST_SKIN}, {isAdsFree}) RETURNING id")!.Value);

    private Account LogIn(Identity identity, bool isAdsFree) => Database.Transact(() =>
    {
        if (FindOwner(identity) is { } id)
            return new Account(this, id);

        var account = Create(isAdsFree);
        TryBind(account, identity);
        return account;
    });

    private long? FindOwner(Identity identity) =>
        Database.Find($"SELECT account FROM identities WHERE provider = {identity.Provider} AND subject = {identity.Subject}");
}
