using System.Diagnostics;

namespace Wildkin.Bench;

/// <summary>A virtual screen for the trials, on a Linux machine that has no display.</summary>
internal sealed class Display(Process server) : IDisposable
{
    public static Display? Ensure()
    {
        if (!OperatingSystem.IsLinux() || Has("DISPLAY") || Has("WAYLAND_DISPLAY"))
            return null;

        string[] arguments = ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset"];
        var server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        Environment.SetEnvironmentVariable("DISPLAY", ":" + server.StandardOutput.ReadLine());
        return new Display(server);

        static bool Has(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
    }

    // Asked rather than killed, so that it removes its lock file.
    public void Dispose()
    {
        Process.Start("sh", ["-c", $"kill {server.Id}"]).Dispose();
        server.WaitForExit();
        server.Dispose();
    }
}
