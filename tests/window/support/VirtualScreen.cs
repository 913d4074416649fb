/*
 * Starts an Xvfb server and drives the game window on it by running xdotool or import as a
 * short-lived process for each action. The constructor returns once the server has named its
 * display, and Run passes that name to each tool. Members that aim at the window need it to be
 * open already, so poll HasWindow first. Dispose stops the server.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using SkiaSharp;
using Wildkin.Testing;

namespace Wildkin.Window.Tests;

/// <summary>A private X server with one game window on it, and the pointer and keyboard of whoever sits at it.</summary>
/// <remarks>Points are the engine's: pixels from the window's bottom left corner.</remarks>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process _server;
    private string? _window;

    public VirtualScreen()
    {
        // With -displayfd 1 the server picks a free display number and writes it to standard
        // output. -noreset keeps its state when the last client leaves, which can happen after any
        // xdotool call.
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1600x1400x24", "-nolisten", "tcp", "-noreset"];
        var start = new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        _server = Process.Start(start)!;
        // Drains standard error, since a full pipe would block the server.
        _server.BeginErrorReadLine();
        Display = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start"));
    }

    public string Display { get; }

    public bool HasWindow => FindWindow() is not null;

    public Vector2 WindowSize
    {
        get
        {
            // Splitting at both separators puts each value right after its name: "WIDTH=640"
            // becomes "WIDTH", "640".
            var geometry = Xdotool("getwindowgeometry", "--shell", Window).Split('\n', '=');
            return new Vector2(Value("WIDTH"), Value("HEIGHT"));

            int Value(string name) => int.Parse(geometry[Array.IndexOf(geometry, name) + 1], CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Only a successful search is kept, so a call that throws can be repeated later.
    /// </summary>
    private string Window => _window ??= FindWindow() ?? throw new InvalidOperationException("No window is titled Wildkin");

    /// <summary>
    /// X counts y from the top, so in a window 360 high a point at y 100 goes to 260.
    /// </summary>
    public void MovePointer(Vector2 point) =>
        Xdotool("mousemove", "--window", Window, $"{(int)point.X}", $"{(int)(WindowSize.Y - point.Y)}");

    /// <summary>Presses and releases at once, far quicker than a frame.</summary>
    public void Click(Vector2 point)
    {
        MovePointer(point);
        Xdotool("click", "--delay", "0", "1");
    }

    /// <summary>
    /// X reports the wheel as buttons: -3 clicks button 5, downwards, three times.
    /// </summary>
    public void Scroll(int notchesUp) => Xdotool("click", "--repeat", $"{Math.Abs(notchesUp)}", notchesUp > 0 ? "4" : "5");

    /// <summary>Taps keys by their X names, such as "Return" or "ctrl+v". The pointer must be in the window.</summary>
    public void Press(params string[] keys) => Xdotool(["key", "--delay", "0", .. keys]);

    public void Hold(string key) => Xdotool("keydown", key);

    public void Release(string key) => Xdotool("keyup", key);

    public void Type(string text) => Xdotool("type", "--", text);

    public void Resize(int width, int height) => Xdotool("windowsize", Window, $"{width}", $"{height}");

    public void Focus() => Xdotool("windowfocus", Window);

    /// <summary>Gives the focus to the desktop.</summary>
    public void Unfocus() => Xdotool("search", "--maxdepth", "0", "--name", "", "windowfocus");

    public Screenshot Screenshot() => new(SKBitmap.Decode(Run("import", "-silent", "-window", Window, "bmp3:-")));

    public void Dispose()
    {
        GameProcess.Signal(_server, "TERM");
        _server.WaitForExit();
        _server.Dispose();
    }

    /// <summary>
    /// No match gives empty output, which splits into one empty string and so yields null.
    /// </summary>
    private string? FindWindow() =>
        Xdotool("search", "--onlyvisible", "--name", "^Wildkin$").Split('\n') is [not "" and var first, ..] ? first : null;

    private string Xdotool(params string[] arguments) => Encoding.UTF8.GetString(Run("xdotool", arguments));

    private byte[] Run(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Display;
        using var process = Process.Start(start)!;
        using var output = new MemoryStream();
        // Reads to the end before waiting, because a tool stuck on a full pipe would never exit.
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        return output.ToArray();
    }
}
