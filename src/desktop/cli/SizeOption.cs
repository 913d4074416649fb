/*
 * Turns text such as 1280x720 into a WindowSize: Parse splits it at the x and IsSide checks each
 * half. A bad value becomes a parse error, so the empty size returned with it does not reach a
 * command.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Wildkin.Desktop.Cli;

/// <summary>The option that gives the window's first size.</summary>
public sealed class SizeOption : Option<WindowSize>
{
    private const int SHORTEST_SIDE = Window.GameWindow.SHORTEST_SIDE;
    private const int LONGEST_SIDE = 8192;

    public SizeOption() : base("--size")
    {
        Description = "The size of the window in pixels; taller than wide is portrait";
        HelpName = "WxH";
        DefaultValueFactory = _ => new WindowSize(1280, 720);
        CustomParser = Parse;
    }

    private static WindowSize Parse(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // The pattern needs exactly two parts, so 1280 and 1280x720x2 fail, while 1280X720 passes.
        if (text.Split('x', 'X') is [var first, var second] && IsSide(first, out var width) && IsSide(second, out var height))
            return new WindowSize(width, height);

        argument.AddError($"--size takes WxH with sides from {SHORTEST_SIDE} to {LONGEST_SIDE}, such as 1280x720, not '{text}'.");
        return default;
    }

    /// <summary>
    /// Digits only; a side equal to either limit is accepted.
    /// </summary>
    private static bool IsSide(string text, out int pixels) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out pixels)
        && pixels is >= SHORTEST_SIDE and <= LONGEST_SIDE;
}
