using System.Diagnostics;
using Wildkin.Bench.Bare;
using Wildkin.Bench.Headless;
using Wildkin.Bench.Windowed;

namespace Wildkin.Bench;

/// <summary>One measurement in a fresh process of this program, which writes a line "name value" for each figure.</summary>
internal static class Trial
{
    public const string ARGUMENT = "--trial";

    /// <summary>The one figure that the parent takes: the seconds from starting the process to this line.</summary>
    public const string READY = "ready";

    public static Figures Run(params string[] trial)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Trial).Assembly.Location, ARGUMENT, .. trial])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,

            // No waiting for the monitor, and a sound device that mixes but is not heard.
            Environment = { ["vblank_mode"] = "0", ["__GL_SYNC_TO_VBLANK"] = "0", ["ALSOFT_DRIVERS"] = "null" },
        };

        var figures = new Figures([]);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        while (process.StandardOutput.ReadLine()?.Split(' ') is { } words)
            figures[words[0]] = words is [READY] ? clock.Elapsed.TotalSeconds : double.Parse(words[1]);

        process.WaitForExit();
        return process.ExitCode == 0
            ? figures
            : throw new InvalidOperationException($"The trial {trial[0]} failed:\n{errors.Result}");
    }

    public static int RunHere(string name, string[] arguments) => name switch
    {
        "bare-sprites" => SpriteLoop.Run(seconds: int.Parse(arguments[0])),
        "bare-still" => StillLoop.Run(path: arguments[0]),
        "window-menu" => WindowTrials.ReachMenu(),
        "window-match" => WindowTrials.PlayMatch(seconds: int.Parse(arguments[0])),
        "window-crowd" => WindowTrials.DrawCrowd(still: arguments[0]),
        "crowd" => CrowdTrial.Run(times: int.Parse(arguments[0])),
        "decode" => DecodeTrial.Run(),
        "matches" => MatchesTrial.Run(),
        _ => throw new ArgumentException($"There is no trial \"{name}\""),
    };

    public static void Say(string name, double value) => Console.WriteLine($"{name} {value}");

    public static void SayReady() => Console.WriteLine(READY);

    public static double ResidentMegabytes() => Environment.WorkingSet / (1024.0 * 1024);
}
