using System.Net.Http.Headers;
using System.Text;

namespace KelEngine.Platform.Web;

/// <summary>An HTTP request, to be sent through <see cref="WebClient.Send"/>.</summary>
public sealed class WebRequest
{
    private WebRequest(HttpMethod method, string url, HttpContent? content = null)
    {
        Method = method;
        Url = url;
        Content = content;
    }

    public string Url { get; }
    public Dictionary<string, string> Headers { get; } = [];

    /// <summary>For the whole exchange, on the engine's clock.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(30);

    internal HttpMethod Method { get; }
    internal HttpContent? Content { get; }

    public static WebRequest Get(string url) => new(HttpMethod.Get, url);

    /// <summary>A URL-encoded form, with its fields in the given order.</summary>
    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields) =>
        new(HttpMethod.Post, url, new FormUrlEncodedContent(fields));

    public static WebRequest PostJson(string url, string json) =>
        new(HttpMethod.Post, url, new StringContent(json, Encoding.UTF8, new MediaTypeHeaderValue("application/json")));
}
