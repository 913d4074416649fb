using System.CommandLine;
using Wildkin.Common;
using Wildkin.Desktop.Cli;
using Wildkin.LocalServer.Accounts;
using Wildkin.Testing;

namespace Wildkin.Window.Tests;

/// <summary>Saves the preferences and an account in turn until it is killed, and prints each finished round.</summary>
internal sealed class SaveCommand : Command
{
    public static readonly Identity Player = new("Google", "saver");

    private readonly DataFolderOption _dataFolder = new();

    public SaveCommand() : base("save")
    {
        Options.Add(_dataFolder);
        SetAction(parsed => SaveRounds(_dataFolder.Open(parsed)));
    }

    /// <summary>As large as a profile picture, so that writing it takes a while.</summary>
    public static string PictureOf(int round) => new((char)('a' + round % 26), 100_000);

    private static void SaveRounds(string folder)
    {
        using var headless = new HeadlessEngine(folder);
        using var accounts = new AccountStore(folder, TimeProvider.System, seed: 0);
        var (preferences, account) = (headless.Engine.Preferences, accounts.LogIn(Player));
        foreach (var round in Enumerable.Range(account.Fuds + 1, 10_000))
        {
            preferences.SetInt("Round", round);
            preferences.SetString("Picture", PictureOf(round));
            preferences.SetString("Secret", headless.Engine.ProtectedStorage.Protect($"secret {round}"));
            preferences.Flush();
            account.RecordRun("Saver", bestMass: round, fuds: 1, genes: [AbilityID.sprint]);
            Console.WriteLine(round);
        }
    }
}
