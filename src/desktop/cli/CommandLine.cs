using System.CommandLine;

namespace Wildkin.Desktop.Cli;

/// <summary>Runs a command, and turns what the user got wrong into one line on standard error.</summary>
public static class CommandLine
{
    private const int CannotStart = 1;
    private const int BadUsage = 2;

    public static int Run(RootCommand root, string[] arguments)
    {
        var parsed = root.Parse(arguments);
        if (parsed.Errors is [var mistake, ..])
            return Fail(mistake.Message, BadUsage);

        try
        {
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (LaunchException error)
        {
            return Fail(error.Message, CannotStart);
        }
    }

    private static int Fail(string message, int exitCode)
    {
        Console.Error.WriteLine($"wildkin: {message.ReplaceLineEndings(" ")}");
        return exitCode;
    }
}
