/*
 * Answers the backend's HTTP requests. HandleAsync awaits the result of RouteAsync, which picks a
 * handler by method and path, and WriteAsync sends it as JSON or, for a byte array, as a PNG.
 * Handlers return an object on success and throw RefusalException to end with an error status, so
 * they never touch the response themselves. Operations on a player's own account go through
 * Authorize first, which turns the bearer token into an Account. Accounts, tokens and scores are
 * kept by the AccountStore; this class holds no changing state.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;
using Wildkin.LocalServer.Accounts;
using Wildkin.Quests;
using Wildkin.Quests.Dto;
using static Microsoft.AspNetCore.Http.StatusCodes;

namespace Wildkin.LocalServer.Backend;

/// <summary>The backend's REST interface.</summary>
/// <param name="refreshScores">Brings the scoreboard up to date with the arena.</param>
internal sealed class BackendApi(AccountStore accounts, string? adminPassword, Action refreshScores)
{
    private const string VERSION = "2019.2.0";
    private const string BEARER = "Bearer ";
    private const int MAX_LEADERBOARD_SIZE = 100;

    /// <summary>
    /// System.Text.Json skips public fields by default, so data held in fields would be missing
    /// from replies without IncludeFields. Enums travel as names, and with no naming policy set,
    /// the members keep the spelling they have in the code, such as "access_token" or "Token".
    /// </summary>
    private static readonly JsonSerializerOptions Json =
        new() { IncludeFields = true, Converters = { new JsonStringEnumConverter() } };

    /// <summary>
    /// The result is complete before anything is written, so an exception from a handler can still
    /// choose the status.
    /// </summary>
    public async Task HandleAsync(HttpContext context)
    {
        try
        {
            await WriteAsync(context.Response, Status200OK, await RouteAsync(context.Request));
        }
        catch (RefusalException refusal)
        {
            await WriteAsync(context.Response, refusal.Status, new { refusal.Message });
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException or BadHttpRequestException)
        {
            // Malformed JSON and a body without its Value both end up here, as JsonException.
            await WriteAsync(context.Response, Status400BadRequest, new { Message = "The request cannot be read." });
        }
        catch when (!context.Response.HasStarted)
        {
            // Once a response has started, its status can no longer change, so the filter then
            // lets the exception pass untouched. Otherwise the client gets a 500 first, and the
            // rethrow still hands the exception to the host.
            await WriteAsync(context.Response, Status500InternalServerError, new { Message = "The backend has failed." });
            throw;
        }
    }

    /// <summary>
    /// "/api/quests/3" splits into "", "api", "quests" and "3", and the range drops the empty piece
    /// before the first slash. The patterns match case and the exact number of segments, so
    /// "/api/version/" is a 404. Arguments are evaluated from left to right: where a route has
    /// both, Authorize refuses an unknown account before the body is read.
    /// </summary>
    private async Task<object> RouteAsync(HttpRequest request) => (request.Method, $"{request.Path.Value}".Split('/')[1..]) switch
    {
        ("GET", ["api", "version"]) => VERSION,
        ("GET", ["api", "leaderboard", var size]) => GetLeaderboards(ParseNumber(size)),
        ("GET", ["api", "picture", var name]) => ProfilePicture.Draw(name),

        ("POST", ["Token"]) => GrantPassword(await ReadFormAsync(request)),
        ("POST", ["api", "auth", "register", "guest"]) => IssueToken(accounts.CreateGuest(), TokenKind.access),
        ("POST", ["api", "auth", "login"]) => SignedIn(accounts.LogIn(await ReadIdentityAsync(request))),
        ("POST", ["api", "auth", "bind" or "add"]) => Bind(Authorize(request), await ReadIdentityAsync(request)),
        ("GET", ["api", "auth", "token"]) => IssueToken(Authorize(request), TokenKind.game),

        ("GET", ["api", "data"]) => GetUserData(Authorize(request)),
        ("POST", ["api", "skins", "unlock", "auto"]) => Authorize(request).CollectGifts(),
        ("POST", ["api", "quests", "update"]) => Authorize(request).GetQuests(),
        ("GET", ["api", "quests", var index]) => GetQuest(Authorize(request), ParseNumber(index)),
        ("POST", ["api", "quests", "claim"]) => ClaimQuest(Authorize(request), await ReadValueAsync<int>(request)),
        ("POST", ["api", "feedback", "send"]) => AddFeedback(Authorize(request), await ReadValueAsync<string?>(request)),

        _ => throw new RefusalException(Status404NotFound, "There is no such operation."),
    };

    private Account Authorize(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        // The scheme is matched in any case, so "bearer abc" gives "abc". A missing header or
        // another scheme is looked up as an empty token.
        var token = header.StartsWith(BEARER, StringComparison.OrdinalIgnoreCase) ? header[BEARER.Length..] : "";
        return accounts.FindByToken(token, TokenKind.access)
            ?? throw new RefusalException(Status401Unauthorized, "This account is not known. Log in, or start as a new user.");
    }

    /// <summary>
    /// The wrapper makes the reply an object with one member, Value, the same shape that
    /// ReadValueAsync expects of requests.
    /// </summary>
    private Wrapped<string> IssueToken(Account account, TokenKind kind) => new(accounts.IssueToken(account, kind));

    private object GrantPassword(IFormCollection form)
    {
        // Without a configured password this grant is off, whatever the form says. FixedTimeEquals
        // returns at once when lengths differ, so it is given hashes instead of the texts
        // themselves.
        var isAdmin = !string.IsNullOrEmpty(adminPassword)
            && form["grant_type"] == "password"
            && form["username"] == "admin"
            && CryptographicOperations.FixedTimeEquals(
                AccountStore.Hash($"{form["password"]}"), AccountStore.Hash(adminPassword));
        // One message serves for a wrong grant type, name or password, so the reply does not tell
        // which it was.
        if (!isAdmin)
            throw new RefusalException(Status400BadRequest, "The user name or password is incorrect.");

        var token = accounts.IssueToken(accounts.LogInAdmin(), TokenKind.access);
        // These member names are the ones that OAuth 2.0 prescribes for a token reply. expires_in
        // counts seconds, so the client is told of some 68 years.
        return new { access_token = token, token_type = "bearer", expires_in = int.MaxValue };
    }

    /// <summary>
    /// A successful bind answers just as a login does, with a fresh access token and the account's
    /// providers.
    /// </summary>
    private object Bind(Account account, Identity identity) => accounts.TryBind(account, identity)
        ? SignedIn(account)
        : throw new RefusalException(
            Status409Conflict, $"That {identity.Provider} profile has an account already, or this account has another profile.");

    private object SignedIn(Account account) =>
        new { Token = accounts.IssueToken(account, TokenKind.access), AuthProviders = accounts.GetProviders(account) };

    private object GetLeaderboards(int size)
    {
        // This must come before the two lists are read, or they would lack the latest scores from
        // the arena.
        refreshScores();
        // ParseNumber lets no sign through, so size is at least 0 here: 500 becomes 100, and 7
        // stays 7.
        size = Math.Min(size, MAX_LEADERBOARD_SIZE);
        return new
        {
            AllTimeLeaderboardData = accounts.Scores.GetAllTime(size),
            OneWeekLeaderboardData = accounts.Scores.GetLastWeek(size),
        };
    }

    private static object GetUserData(Account account) => new { account.Fuds, account.IsAdsFree };

    /// <summary>
    /// The index counts from 0 within the account's quest list. ElementAtOrDefault yields null both
    /// past the end and below 0, which matters because the index of a claim comes from the body and
    /// may be negative.
    /// </summary>
    private static QuestData GetQuest(Account account, int index) =>
        account.GetQuests().ElementAtOrDefault(index) ?? throw new RefusalException(Status404NotFound, "There is no such quest.");

    private static object ClaimQuest(Account account, int index)
    {
        var quest = GetQuest(account, index);
        // Checked before TryCompleteQuest, so that a claim cannot complete a quest that has to be
        // earned in play.
        if (quest.QuestConfigData.hasCondition)
            throw new RefusalException(Status409Conflict, "This quest is completed in a match.");
        // The index only finds the quest; it is completed by its type, taken from the quest's id.
        // A false result means that it was completed before.
        if (!account.TryCompleteQuest((QuestType)quest.Quest.Id))
            throw new RefusalException(Status409Conflict, "This quest has already been claimed.");

        return new { };
    }

    private static object AddFeedback(Account account, string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            throw new RefusalException(Status400BadRequest, "The feedback is empty.");

        account.AddFeedback(text);
        return new { };
    }

    /// <summary>
    /// NumberStyles.None admits digits alone: "12" passes, while "-1", "+1", " 1" and an
    /// overflowing "3000000000" are all refused with a 400.
    /// </summary>
    private static int ParseNumber(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new RefusalException(Status400BadRequest, "The path does not end in a number.");

    private static Task<IFormCollection> ReadFormAsync(HttpRequest request) => request.HasFormContentType
        ? request.ReadFormAsync()
        : throw new RefusalException(Status400BadRequest, "A form is missing.");

    private static async Task<Identity> ReadIdentityAsync(HttpRequest request)
    {
        var form = await ReadFormAsync(request);
        // Interpolation turns a missing field into an empty string, so FromStandInToken gets no
        // null.
        return Identity.FromStandInToken($"{form["providerId"]}", $"{form["authToken"]}")
            ?? throw new RefusalException(Status401Unauthorized, "This backend only accepts the stand-in sign-in.");
    }

    /// <summary>
    /// Expects a body such as {"Value": 3}. The literal null deserializes to no object at all, and
    /// is turned into the same exception as malformed JSON.
    /// </summary>
    private static async Task<T> ReadValueAsync<T>(HttpRequest request) =>
        (await JsonSerializer.DeserializeAsync<Wrapped<T>>(request.Body, Json) ?? throw new JsonException()).Value;

    /// <summary>
    /// The byte array is singled out because the serializer would turn it into a Base64 string.
    /// Status and length have to be set before the body, as the first write sends the headers.
    /// </summary>
    private static async Task WriteAsync(HttpResponse response, int status, object reply)
    {
        (var body, response.ContentType) = reply is byte[] png
            ? (png, "image/png")
            : (JsonSerializer.SerializeToUtf8Bytes(reply, Json), "application/json; charset=utf-8");
        response.StatusCode = status;
        response.ContentLength = body.Length;
        await response.Body.WriteAsync(body);
    }

    /// <summary>
    /// JsonRequired makes a missing Value an error. Without it the number would default to 0, and
    /// an empty object would claim the first quest.
    /// </summary>
    private sealed record Wrapped<T>([property: JsonRequired] T Value);
}
