using System.Collections.Concurrent;
using System.Diagnostics;
using Wildkin.Testing;

namespace Wildkin.Window.Tests;

/// <summary>A real process of the game, or of the probe scene, with a temporary folder for its data and its sound.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TemporaryFolder _folder = new();
    private readonly ConcurrentQueue<string> _output = new();
    private readonly ConcurrentQueue<string> _errors = new();
    private readonly Process _process;

    private GameProcess(string assembly, Machine machine, VirtualScreen? screen, string[] arguments)
    {
        var audioSettings = _folder.PathOf("alsoft.conf");
        File.WriteAllText(audioSettings, $"[general]\ndrivers=wave\nsample-type=int16\n[wave]\nfile={RecordingPath}\n");
        StandInForBrowser();

        // The world tools keep nothing between runs, so they take no data folder.
        var keepsData = arguments is not ["world", ..] && !arguments.Intersect(["--data-dir", "--version"]).Any();
        string[] dataFolder = keepsData ? ["--data-dir", DataFolder] : [];
        string[] command = ["dotnet", Path.Combine(machine.Installation, assembly), .. arguments, .. dataFolder];
        if (machine.EnforcesFileModes && Environment.IsPrivilegedProcess)
            command = ["setpriv", "--bounding-set=-dac_override", "--inh-caps=-dac_override", .. command];

        // Tests that a shell runs in the background would hand down an ignored SIGINT.
        if (OperatingSystem.IsLinux())
            command = ["env", "--default-signal=INT", .. command];

        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = screen?.Display,
                ["WAYLAND_DISPLAY"] = null,
                ["SDL_VIDEODRIVER"] = null,
                ["XDG_RUNTIME_DIR"] = null,
                ["PATH"] = _folder.Path + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH"),
                ["ALSOFT_CONF"] = audioSettings,
                ["ALSOFT_DRIVERS"] = machine.HasAudioDevice ? null : "none",
                ["LC_ALL"] = machine.Locale ?? Environment.GetEnvironmentVariable("LC_ALL"),
            },
        };
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) => Keep(_output, line.Data);
        _process.ErrorDataReceived += (_, line) => Keep(_errors, line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string DataFolder => _folder.PathOf("data");

    /// <summary>A 16-bit WAV file of everything that the process has played.</summary>
    public string RecordingPath => _folder.PathOf("mix.wav");

    public string Log => Path.Combine(DataFolder, "log.txt") is var path && File.Exists(path) ? File.ReadAllText(path) : "";

    public IReadOnlyCollection<string> Output => _output;

    public IReadOnlyCollection<string> Errors => _errors;

    public static GameProcess Start(VirtualScreen? screen, params string[] arguments) => Start(new Machine(), screen, arguments);

    public static GameProcess Start(Machine machine, VirtualScreen? screen, params string[] arguments) =>
        new("wildkin.dll", machine, screen, arguments);

    /// <summary>Runs this assembly, whose entry point shows <see cref="ProbeScene"/> in the game's window.</summary>
    public static GameProcess StartProbe(VirtualScreen? screen, params string[] arguments) =>
        new(Path.GetFileName(typeof(GameProcess).Assembly.Location), new Machine(), screen, arguments);

    public void WaitUntil(string what, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (_process.HasExited || clock.Elapsed > Patience)
                Assert.Fail($"Gave up waiting until {what}. The process wrote:\n{string.Join('\n', _output.Concat(_errors))}");
            Thread.Sleep(25);
        }
    }

    public void WaitForLine(string line) => WaitUntil($"it says \"{line}\"", () => _output.Contains(line));

    /// <summary>Sends "INT" or "TERM" and gives the exit code.</summary>
    public int Stop(string signal = "TERM")
    {
        Signal(_process, signal);
        return WaitForExit();
    }

    public int WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), "The process did not end");
        _process.WaitForExit(); // Only this overload waits for the last lines of output.
        return _process.ExitCode;
    }

    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
        _folder.Dispose();
    }

    internal static void Signal(Process target, string signal)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{signal} {target.Id}"]);
        kill.WaitForExit();
    }

    /// <summary>Addresses that the game opens show up in <see cref="Output"/> as "opened ADDRESS".</summary>
    private void StandInForBrowser()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var handler = _folder.PathOf("xdg-open");
        File.WriteAllText(handler, "#!/bin/sh\necho \"opened $1\"\n");
        File.SetUnixFileMode(handler, UnixFileMode.UserRead | UnixFileMode.UserExecute);
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }
}
