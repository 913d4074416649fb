using System.Net;
using System.Text.Json;
using System.Text.RegularExpressions;
using WebRequest = KelEngine.Platform.Web.WebRequest;
using WebResponse = KelEngine.Platform.Web.WebResponse;

namespace Wildkin.Controllers;

public sealed partial class HttpController
{
    // Members are matched by their exact names, as the backend writes them.
    private static readonly JsonSerializerOptions ReplyFormat = new() { IncludeFields = true };

    /// <summary>On whose behalf a request is made.</summary>
    private enum Bearer
    {
        none,
        account,
    }

    /// <exception cref="JsonException">The text is not JSON, is null, or has another shape.</exception>
    internal static T Parse<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, ReplyFormat) ?? throw new JsonException("The reply is null");

    private static Action<string> Json<T>(Action<T>? onSuccess) => text =>
    {
        var reply = Parse<T>(text);
        onSuccess?.Invoke(reply);
    };

    private IEnumerable<Wait> SendGet(string url, Bearer bearer, Action<string> onSuccess, Action<string>? onError) =>
        Send(WebRequest.Get(url), bearer, reply => onSuccess(reply.Text), onError);

    // Without a bearer, since the address may be anybody's.
    private IEnumerable<Wait> SendGetTexture(string url, Action<Texture> onSuccess, Action<string>? onError) =>
        Send(WebRequest.Get(url), Bearer.none, reply => onSuccess(Texture.Decode(reply.Body)), onError);

    private IEnumerable<Wait> SendFormPost(
        string url, KeyValuePair<string, string>[] data, Bearer bearer, Action<string> onSuccess, Action<string>? onError,
        string secret = "") =>
        Send(WebRequest.PostForm(url, data), bearer, reply => onSuccess(reply.Text), onError, secret);

    private IEnumerable<Wait> SendRawJsonPost(
        string url, string data, Bearer bearer, Action<string> onSuccess, Action<string>? onError) =>
        Send(WebRequest.PostJson(url, data), bearer, reply => onSuccess(reply.Text), onError);

    /// <param name="secret">A credential in the request's body, to be kept out of the error text.</param>
    private IEnumerable<Wait> Send(
        WebRequest request, Bearer bearer, Action<WebResponse> onSuccess, Action<string>? onError, string secret = "")
    {
        var accessToken = Game.AccessToken;
        request.Timeout = TimeSpan.FromSeconds(requestTimeoutSeconds);
        if (bearer == Bearer.account && !string.IsNullOrWhiteSpace(accessToken))
            request.Headers["Authorization"] = "Bearer " + accessToken;

        using var call = Engine.Web.Send(request);
        yield return call.Completion;

        if (Deliver(call.Response, onSuccess) is { } error)
            OnHTTPErrorCallback(Conceal(error, secret, accessToken, Game.AccessToken, Game.AuthToken), onError);
    }

    /// <summary>Returns the error text, if the request failed or the success action did.</summary>
    private static string? Deliver(WebResponse response, Action<WebResponse> onSuccess)
    {
        if (response.Error is not null)
            return $"Error: {response.Error}. Data: {response.Text}";

        try
        {
            onSuccess(response);
            return null;
        }
        catch (Exception failure)
        {
            return "Exception: " + failure;
        }
    }

    /// <summary>An error page may quote the request, and its text goes on to the log and to a pop-up.</summary>
    private static string Conceal(string text, params string[] secrets)
    {
        var spellings = secrets
            .Where(secret => !string.IsNullOrWhiteSpace(secret))
            .SelectMany(secret => new[] { secret, WebUtility.UrlEncode(secret), JsonSerializer.Serialize(secret)[1..^1] });

        // Whole words only, or a one-letter password would riddle the text.
        return spellings.Aggregate(text, (rest, secret) => Regex.Replace(rest, $@"(?<!\w){Regex.Escape(secret)}(?!\w)", "***"));
    }

    private static void OnHTTPErrorCallback(string error, Action<string>? customErrorCallback)
    {
        Log.Info(error);
        customErrorCallback?.Invoke(error);
    }
}
