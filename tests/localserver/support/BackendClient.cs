/*
 * Sends HTTP requests to the backend with one player's access token and turns the replies into
 * JSON nodes. GetAsync, PostAsync and RefusedAsync pass through CallAsync, which checks the
 * status, while SendAsync gives a test the bare response. RegisterAsync stores the token that
 * later requests carry, so it comes before calls that need an account, unless a token was set by
 * hand.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Wildkin.LocalServer.Tests;

/// <summary>Calls the backend as one player. Replies stay plain JSON, so that tests see the real member names.</summary>
internal sealed class BackendClient(string url)
{
    /// <summary>
    /// Shared by the instances, so the token goes on each request and not into the default headers,
    /// where players would overwrite each other's.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>
    /// While this is null, requests go out without an Authorization header.
    /// </summary>
    public string? AccessToken { get; set; }

    public static HttpContent Json(string text) => new StringContent(text, Encoding.UTF8, "application/json");

    /// <summary>
    /// The text is sent as it stands, so names and values have to be form-encoded already.
    /// </summary>
    public static HttpContent Form(string text) => new StringContent(text, Encoding.UTF8, "application/x-www-form-urlencoded");

    public async Task<BackendClient> RegisterAsync()
    {
        AccessToken = (string?)(await PostAsync("/api/auth/register/guest"))["Value"];
        return this;
    }

    public async Task<int> GetFudsAsync() => (int)(await GetAsync("/api/data"))["Fuds"]!;

    public Task<JsonNode> GetAsync(string path) => CallAsync(HttpStatusCode.OK, path, null);

    /// <summary>
    /// SendAsync takes a missing body for a GET, so an empty form stands in to keep this a POST.
    /// </summary>
    public Task<JsonNode> PostAsync(string path, HttpContent? body = null) =>
        CallAsync(HttpStatusCode.OK, path, body ?? Form(""));

    /// <summary>A GET, or with a body a POST, that has to fail with this status and a message.</summary>
    public async Task RefusedAsync(HttpStatusCode status, string path, HttpContent? body = null) =>
        Assert.NotEmpty((string)(await CallAsync(status, path, body))["Message"]!);

    /// <summary>
    /// The caller disposes the response. The body is disposed along with the request, so the same
    /// content can't be sent twice.
    /// </summary>
    public async Task<HttpResponseMessage> SendAsync(string path, HttpContent? body = null)
    {
        using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, url + path);
        request.Content = body;
        if (AccessToken is not null)
            request.Headers.Authorization = new("Bearer", AccessToken);
        return await Http.SendAsync(request);
    }

    private async Task<JsonNode> CallAsync(HttpStatusCode status, string path, HttpContent? body)
    {
        using var response = await SendAsync(path, body);
        // Read before the status is checked, so that a failure shows what the backend answered.
        var text = await response.Content.ReadAsStringAsync();
        Assert.True(response.StatusCode == status, $"{path}: expected {status}, received {response.StatusCode} {text}");
        return JsonNode.Parse(text)!;
    }
}
