using System.Text;

namespace KelEngine.Platform.Web;

/// <summary>How a request ended. The status code is 0 when no reply came.</summary>
/// <param name="Error">Why no reply came, or the status line of a reply that is no success; otherwise null.</param>
public sealed record WebResponse(int StatusCode, byte[] Body, string? Error)
{
    public string Text => Encoding.UTF8.GetString(Body);
}
