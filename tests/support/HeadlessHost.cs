using KelEngine.Platform;

namespace Wildkin.Testing;

/// <summary>A host without a system behind it, which remembers what it was asked.</summary>
public sealed class HeadlessHost : IHost
{
    public string Clipboard { get; set; } = "";
    public List<Uri> OpenedUrls { get; } = [];

    public void OpenUrl(Uri url) => OpenedUrls.Add(url);
}
