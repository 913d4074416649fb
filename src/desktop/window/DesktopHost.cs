using System.Diagnostics;
using KelEngine.Platform;

namespace Wildkin.Desktop.Window;

/// <summary>The desktop's clipboard and its handlers for addresses.</summary>
internal sealed class DesktopHost : IHost
{
    public string Clipboard
    {
        get => Sdl.GetClipboardText();
        set => Sdl.SetClipboardText(value);
    }

    public void OpenUrl(Uri url)
    {
        // The system would run a file that an address points to.
        if (url.Scheme is not ("http" or "https" or "mailto" or "market"))
            throw new NotSupportedException($"{url.Scheme} addresses are not opened");

        // Despite its name the setting starts the registered handler directly, with no command shell between.
        Process.Start(new ProcessStartInfo(url.AbsoluteUri) { UseShellExecute = true })?.Dispose();
    }
}
