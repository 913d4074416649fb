/*
 * Describes each backend operation as a path, a body, a bearer and a way to read the reply, and
 * leaves the exchange to shared sending routines. Nothing is sent until the caller runs the
 * returned routine, and the access token is read at that point. Operations that obtain a token
 * store it in GameController before calling the success action, so a request started from there
 * already uses it. An exception thrown while reading a reply, or by the success action, reaches
 * the error action as text.
 */
using System.Globalization;
using System.Text.Json;
using Wildkin.Global;
using Wildkin.Quests.Dto;

namespace Wildkin.Controllers;

/// <summary>
/// The client of the backend. Each operation is a routine for the caller to run: it sends one request and reports once,
/// through the success action or, with a text, through the error action.
/// </summary>
public sealed partial class HttpController : Component
{
    /// <summary>An origin, without a trailing slash.</summary>
    public string baseUrl = "";

    /// <summary>
    /// Each path starts with a slash, because it is appended directly to baseUrl. It also passes
    /// through string.Format, so a literal brace would have to be doubled.
    /// </summary>
    public string accessTokenUrl = "/Token";
    public string backendVersionUrl = "/api/version";
    public string userDataUrl = "/api/data";
    public string skinsAutoUnlockUrl = "/api/skins/unlock/auto";
    public string leaderboardUrl = "/api/leaderboard/{0}";
    public string authTokenUrl = "/api/auth/token";
    public string guestRegisterUrl = "/api/auth/register/guest";
    public string loginUrl = "/api/auth/login";
    public string authBindUrl = "/api/auth/bind";
    public string authAddUrl = "/api/auth/add";
    public string questsUpdateUrl = "/api/quests/update";
    public string questsDataUrl = "/api/quests/{0}";
    public string questsClaimUrl = "/api/quests/claim";
    public string sendFeedbackUrl = "/api/feedback/send";
    /// <summary>
    /// Applied to each request separately when it is sent.
    /// </summary>
    public int requestTimeoutSeconds = 30;

    private static GameController Game => GameController.GetInstance();

    /// <summary>
    /// The reply has to be a JSON string, quotes included; a bare number would fail to parse and go
    /// to the error action.
    /// </summary>
    public IEnumerable<Wait> GetBackendVersion(Action<string>? onSuccess, Action<string>? onError) =>
        SendGet(UrlOf(backendVersionUrl), Bearer.none, Json(onSuccess), onError);

    /// <summary>
    /// The account bearer adds a header only if an access token is held. Without one, the request
    /// still goes out, just without authorization.
    /// </summary>
    public IEnumerable<Wait> GetUserData(Action<UserData>? onSuccess, Action<string>? onError) =>
        SendGet(UrlOf(userDataUrl), Bearer.account, Json(onSuccess), onError);

    public IEnumerable<Wait> GetLeaderboardData(
        int leaderboardSize, Action<LeaderboardData>? onSuccess, Action<string>? onError) =>
        SendGet(UrlOf(leaderboardUrl, leaderboardSize), Bearer.none, Json(onSuccess), onError);

    /// <summary>
    /// The form is empty, so the bearer token is all that names the account.
    /// </summary>
    public IEnumerable<Wait> UnlockSkinsAuto(Action<SkinsAutoUnlockData[]>? onSuccess, Action<string>? onError) =>
        SendFormPost(UrlOf(skinsAutoUnlockUrl), [], Bearer.account, Json(onSuccess), onError);

    public IEnumerable<Wait> UpdateQuests(Action<QuestData[]>? onSuccess, Action<string>? onError) =>
        SendFormPost(UrlOf(questsUpdateUrl), [], Bearer.account, Json(onSuccess), onError);

    public IEnumerable<Wait> GetQuestData(int questIndex, Action<QuestData>? onSuccess, Action<string>? onError) =>
        SendGet(UrlOf(questsDataUrl, questIndex), Bearer.account, Json(onSuccess), onError);

    /// <summary>
    /// Quest 3 is sent as {"Value":3}. The reply's text is ignored, so a request that completes
    /// without an error counts as success.
    /// </summary>
    public IEnumerable<Wait> ClaimQuest(int questIndex, Action? onSuccess, Action<string>? onError) =>
        SendRawJsonPost(
            UrlOf(questsClaimUrl), JsonSerializer.Serialize(new JsonIntValueData(questIndex)),
            Bearer.account, _ => onSuccess?.Invoke(), onError);

    /// <summary>
    /// Serializing the text, instead of inserting it by hand, escapes quotes and line breaks that
    /// would break the JSON.
    /// </summary>
    public IEnumerable<Wait> SendFeedback(string feedbackText, Action? onSuccess, Action<string>? onError) =>
        SendRawJsonPost(
            UrlOf(sendFeedbackUrl), JsonSerializer.Serialize(new JsonStringValueData(feedbackText)),
            Bearer.account, _ => onSuccess?.Invoke(), onError);

    /// <summary>
    /// Takes a complete address; baseUrl is not put in front.
    /// </summary>
    public IEnumerable<Wait> GetTexture(string url, Action<Texture>? onSuccess, Action<string>? onError) =>
        SendGetTexture(url, texture => onSuccess?.Invoke(texture), onError);

    /// <summary>The token that the game server asks for.</summary>
    public IEnumerable<Wait> GetAuthToken(Action<string>? onSuccess, Action<string>? onError) =>
        SendGet(UrlOf(authTokenUrl), Bearer.account, Json<JsonStringValueData>(reply =>
        {
            // RequireToken throws before the assignment, so a blank token leaves the previous one
            // in place and the caller gets an error instead of success.
            Game.AuthToken = RequireToken(reply.Value);
            onSuccess?.Invoke(reply.Value);
        }), onError);

    public IEnumerable<Wait> RegisterGuest(Action<string>? onSuccess, Action<string>? onError) =>
        SendRawJsonPost(UrlOf(guestRegisterUrl), "", Bearer.none, Json<JsonStringValueData>(reply =>
        {
            // The new guest's token replaces whichever account token was held before, so later
            // account requests act for the guest.
            Game.AccessToken = RequireToken(reply.Value);
            onSuccess?.Invoke(reply.Value);
        }), onError);

    /// <summary>The OAuth 2.0 password grant.</summary>
    public IEnumerable<Wait> GetAccessToken(
        string username, string password, Action<JsonAccessTokenResponse>? onSuccess, Action<string>? onError)
    {
        KeyValuePair<string, string>[] form =
            [new("grant_type", "password"), new("username", username), new("password", password)];
        // The password is also passed as the secret, so that it is masked if an error text repeats
        // it.
        return SendFormPost(UrlOf(accessTokenUrl), form, Bearer.none, Json<JsonAccessTokenResponse>(reply =>
        {
            Game.AccessToken = RequireToken(reply.access_token);
            onSuccess?.Invoke(reply);
        }), onError, secret: password);
    }

    /// <summary>Switches to the account that the provider's profile belongs to.</summary>
    public IEnumerable<Wait> Login(
        AuthenticationProvider authProvider, string authProviderToken, Action<AuthData>? onSuccess, Action<string>? onError) =>
        SendAuthProviderPost(loginUrl, authProvider, authProviderToken, Bearer.none, onSuccess, onError);

    /// <summary>Gives the current guest account its first provider.</summary>
    public IEnumerable<Wait> BindAuthProvider(
        AuthenticationProvider authProvider, string authProviderToken, Action<AuthData>? onSuccess, Action<string>? onError) =>
        SendAuthProviderPost(authBindUrl, authProvider, authProviderToken, Bearer.account, onSuccess, onError);

    /// <summary>Gives the current account one more provider.</summary>
    public IEnumerable<Wait> AddAuthProvider(
        AuthenticationProvider authProvider, string authProviderToken, Action<AuthData>? onSuccess, Action<string>? onError) =>
        SendAuthProviderPost(authAddUrl, authProvider, authProviderToken, Bearer.account, onSuccess, onError);

    /// <summary>
    /// Login, binding and adding differ only in path and bearer. Login sends no bearer, since it
    /// switches accounts, while the other two act on the current one.
    /// </summary>
    private IEnumerable<Wait> SendAuthProviderPost(
        string path, AuthenticationProvider provider, string token, Bearer bearer,
        Action<AuthData>? onSuccess, Action<string>? onError)
    {
        // The provider goes out by name, such as Google, and not by number, so renaming an enum
        // member changes what the backend receives.
        KeyValuePair<string, string>[] form = [new("providerId", provider.ToString()), new("authToken", token)];
        return SendFormPost(UrlOf(path), form, bearer, Json<AuthData>(reply =>
        {
            Game.AccessToken = RequireToken(reply.Token);
            // A reply without this list leaves it null in spite of its declared type. An empty
            // list takes its place, so callers can loop over it without a check.
            onSuccess?.Invoke(reply with { AuthProviders = reply.AuthProviders ?? [] });
        }), onError, secret: token);
    }

    private static string RequireToken(string? token) =>
        string.IsNullOrWhiteSpace(token) ? throw new JsonException("The reply holds no token") : token;

    /// <summary>
    /// The path /api/leaderboard/{0} with 10 becomes /api/leaderboard/10. A path without a
    /// placeholder ignores the null argument and stays as it is.
    /// </summary>
    private string UrlOf(string path, int? argument = null) =>
        baseUrl + string.Format(CultureInfo.InvariantCulture, path, argument);
}
