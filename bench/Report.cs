/*
 * Checks the requested row names, measures the rows one after another in the order of Rows.All,
 * then prints one aligned table. Progress goes to standard error, so standard output carries the
 * table alone. The exit code is 0 when the targets are met, 1 when one is missed and 2 for an
 * unknown name.
 */
namespace Wildkin.Bench;

/// <summary>The table of targets and figures.</summary>
internal static class Report
{
    /// <summary>Measures the named rows, or all. The exit code is 1 when a target is missed.</summary>
    public static int Print(string[] names)
    {
        string[] known = [.. Rows.All.Select(row => row.Name)];
        if (names.Except(known).FirstOrDefault() is { } unknown)
        {
            Console.Error.WriteLine($"There is no row \"{unknown}\". The rows are: {string.Join(' ', known)}");
            return 2;
        }

        // Must come before the first measurement: the trials are child processes and inherit
        // DISPLAY from this one.
        using var display = Display.Ensure();
        List<string[]> table = [["row", "what", "target", "figure", ""]];
        var areAllMet = true;
        foreach (var row in Rows.All.Where(row => names.Length == 0 || names.Contains(row.Name)))
        {
            Console.Error.WriteLine($"Measuring {row.Name}...");
            var (figure, isMet) = row.Measure();
            table.Add([row.Name, row.What, row.Target, figure, isMet ? "met" : "MISSED"]);
            areAllMet &= isMet;
        }

        int[] widths = [.. table[0].Select((_, column) => table.Max(cells => cells[column].Length))];
        // Goes in after the widths are taken from the texts, just below the heading.
        table.Insert(1, [.. widths.Select(width => new string('-', width))]);
        foreach (var cells in table)
            Console.WriteLine($"| {string.Join(" | ", cells.Zip(widths, (cell, width) => cell.PadRight(width)))} |");
        return areAllMet ? 0 : 1;
    }
}
