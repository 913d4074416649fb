/*
 * Ties each target to a method that starts trials as child processes, reads their named figures
 * and returns a text with a verdict. Cpu, Scale and Garbage share the same crowd runs, while the
 * other rows start their own. Alternate reduces repeated rounds to medians, and Ratio holds a
 * quotient against its limit, where lower is better. The target texts are only printed: the
 * numbers in the methods decide, so the two must be changed together.
 */
using Wildkin.Testing;

namespace Wildkin.Bench;

/// <summary>The targets. The two sides of a ratio take turns, and each side's figure is its median over the rounds.</summary>
internal static class Rows
{
    private const int ROUNDS = 3;
    /// <summary>
    /// 16.67 ms, so the CPU limits of 6 % and 15 % come to 1.0 ms and 2.5 ms.
    /// </summary>
    private const double FRAME_MS = 1000.0 / 60;
    private const double LOADER_SECONDS = 1;

    /// <summary>
    /// Lazy, so the six crowd processes run once for the three rows that read them, and not at all
    /// when none of those rows is asked for.
    /// </summary>
    private static readonly Lazy<(Figures Single, Figures Fourfold)> Crowds =
        new(() => Alternate(() => Trial.Run("crowd", "1"), () => Trial.Run("crowd", "4")));

    public static Row[] All { get; } =
    [
        new("frame", "crowded frame in the window / bare loop", "1.3x", Frame),
        new("cpu", "our CPU time, of a 60 Hz frame", "median 6 %, p99 15 %", Cpu),
        new("scale", "four times the objects / one time", "4.5x", Scale),
        new("garbage", "allocation in a steady frame", "0 bytes", Garbage),
        new("decode", "decoding states / allocating the result", "2x", Decode),
        new("start", "start to usable menu, less 1 s / bare loop", "3x", Start),
        new("memory", "resident in a match / bare loop", "1.75x", Memory),
        new("leaks", "after match 50 / after match 5", "within 10 %", Leaks),
    ];

    private static (string, bool) Frame()
    {
        using var folder = new TemporaryFolder();
        var still = folder.PathOf("still");
        // The order matters: the game's side writes the still file that the bare side then draws,
        // so each round compares the same picture.
        var (game, bare) = Alternate(() => Trial.Run("window-crowd", still), () => Trial.Run("bare-still", still));
        var (figure, isMet) = Ratio(game["ms"], bare["ms"], "ms", 1.3);
        return ($"{figure}, {bare["quads"]} quads", isMet);
    }

    private static (string, bool) Cpu()
    {
        var (median, slow) = (Crowds.Value.Single["median"], Crowds.Value.Single["p99"]);
        return ($"{median / FRAME_MS:P1} ({median:F2} ms), {slow / FRAME_MS:P1} ({slow:F2} ms)",
            median / FRAME_MS <= 0.06 && slow / FRAME_MS <= 0.15);
    }

    private static (string, bool) Scale() => Ratio(Crowds.Value.Fourfold["median"], Crowds.Value.Single["median"], "ms", 4.5);

    private static (string, bool) Garbage()
    {
        var crowd = Crowds.Value.Single;
        var (bytes, frames, withPings) = (crowd["steady-bytes"], crowd["steady-frames"], crowd["quiet-bytes"]);
        return ($"{bytes} bytes in {frames} frames ({withPings:F0} a frame with pings)", bytes == 0);
    }

    private static (string, bool) Decode()
    {
        var times = Trial.Run("decode");
        // The trial takes turns between its two sides within one process, so a single run is
        // enough.
        return Ratio(times["decode"], times["allocate"], "µs", 2);
    }

    private static (string, bool) Start()
    {
        var (game, bare) = Alternate(() => Trial.Run("window-menu"), () => Trial.Run("bare-sprites", "0"), rounds: 7);
        // The second comes off our side only: 2.5 s against 0.5 s gives (2.5 - 1) / 0.5 = 3x,
        // which just meets the target.
        return Ratio(game[Trial.READY] - LOADER_SECONDS, bare[Trial.READY], "s", 3);
    }

    private static (string, bool) Memory()
    {
        var (game, bare) = Alternate(() => Trial.Run("window-match", "40"), () => Trial.Run("bare-sprites", "10"), rounds: 1);
        return Ratio(game["MB"], bare["MB"], "MB", 1.75);
    }

    private static (string, bool) Leaks()
    {
        var counts = Trial.Run("matches");
        string[] kinds = ["heap-KB", "threads", "handles"];
        // The change counts in both directions: from 20 threads, 21 is 0.05 off and passes, while
        // 23 and 17 are 0.15 off and miss.
        return (string.Join(", ", kinds.Select(kind => $"{kind} {counts[$"{kind}@50"]:F0} / {counts[$"{kind}@5"]:F0}")),
            kinds.All(kind => Math.Abs(counts[$"{kind}@50"] / counts[$"{kind}@5"] - 1) <= 0.1));
    }

    /// <summary>
    /// The verdict uses the unrounded quotient, so 1.304 is printed as 1.30x and still misses a
    /// limit of 1.3.
    /// </summary>
    private static (string, bool) Ratio(double ours, double yardstick, string unit, double limit) =>
        ($"{ours / yardstick:F2}x ({ours:G3} / {yardstick:G3} {unit})", ours / yardstick <= limit);

    private static (Figures, Figures) Alternate(Func<Figures> first, Func<Figures> second, int rounds = ROUNDS)
    {
        // ToList runs the trials here, once each, as first, second, first, second, so a slow spell
        // of the machine tends to fall on both sides.
        var pairs = Enumerable.Range(0, rounds).Select(_ => (First: first(), Second: second())).ToList();
        return (Figures.MedianOf(pairs.ConvertAll(pair => pair.First)), Figures.MedianOf(pairs.ConvertAll(pair => pair.Second)));
    }
}
