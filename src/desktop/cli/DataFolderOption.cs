using System.CommandLine;
using static System.Environment;

namespace Wildkin.Desktop.Cli;

/// <summary>The option that names the folder for everything that outlives a run.</summary>
public sealed class DataFolderOption : Option<string>
{
    public DataFolderOption() : base("--data-dir")
    {
        Description = "Where preferences, accounts and the log are kept";
        HelpName = "DIR";
        DefaultValueFactory = _ =>
            Path.Combine(GetFolderPath(SpecialFolder.LocalApplicationData, SpecialFolderOption.DoNotVerify), "Wildkin");
    }

    /// <summary>The full path of the chosen folder, which is made if it is missing.</summary>
    public string Open(ParseResult parsed)
    {
        var path = parsed.GetRequiredValue(this);
        try
        {
            return Directory.CreateDirectory(path).FullName;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"Cannot use '{path}' as the data folder. {error.Message}", error);
        }
    }
}
