/*
 * Parses the arguments, runs the chosen command and returns the exit code: 2 for the first parse
 * or validation error, 1 for a LaunchException, otherwise what the command gives.
 */
using System.CommandLine;

namespace Wildkin.Desktop.Cli;

/// <summary>Runs a command, and turns what the user got wrong into one line on standard error.</summary>
public static class CommandLine
{
    private const int CANNOT_START = 1;
    private const int BAD_USAGE = 2;

    public static int Run(RootCommand root, string[] arguments)
    {
        var parsed = root.Parse(arguments);
        if (parsed.Errors is [var mistake, ..])
            return Fail(mistake.Message, BAD_USAGE);

        try
        {
            // The library's default handler would catch a LaunchException itself, and the catch
            // below would not see it.
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (LaunchException error)
        {
            return Fail(error.Message, CANNOT_START);
        }
    }

    private static int Fail(string message, int exitCode)
    {
        Console.Error.WriteLine($"wildkin: {message.ReplaceLineEndings(" ")}");
        return exitCode;
    }
}
