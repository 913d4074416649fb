/*
 * Starts the real executable without a screen and checks its exit code, output and error lines.
 * The cases cover launches that are refused, options that only print something, and the world
 * export, which is a tool run that opens no window.
 */
using Wildkin.Common.Generators;
using Wildkin.Testing;

namespace Wildkin.Window.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Exit code 2 goes with arguments that are refused for what they say, and 1 with arguments
    /// that are well formed but fail on this machine, such as a valid size without a display.
    /// </summary>
    [Theory]
    [InlineData("--nonsense", 2, "--nonsense")]
    [InlineData("--data-dir", 2, "--data-dir")]
    [InlineData("--size 800", 2, "such as 1280x720")]
    [InlineData("--size 0x600", 2, "such as 1280x720")]
    [InlineData("server --bots many", 2, "--bots takes a number")]
    [InlineData("server --game-port 70000", 2, "from 0 to 65535")]
    [InlineData("--backend http://example.com --server example.com:9090", 2, "https")]
    [InlineData("--backend https://example.com", 2, "either --balancer")]
    [InlineData("--backend https://example.com --balancer a --balancer-port many", 2, "--balancer-port")]
    [InlineData("--backend https://example.com --server example.com", 2, "HOST:PORT")]
    [InlineData("--data-dir /dev/null/saves", 1, "data folder")]
    [InlineData("--size 800x600", 1, "no display")]
    public void ALaunchThatCannotWorkGetsOnePlainLine(string arguments, int exitCode, string complaint)
    {
        if (exitCode == 1 && !OperatingSystem.IsLinux())
            return; // Other systems have no /dev/null to abuse, or always a display.

        // Splitting at spaces turns "--size 800" into two arguments, so no argument in the cases
        // above can contain a space.
        using var game = GameProcess.Start(screen: null, arguments.Split(' '));

        Assert.Equal(exitCode, game.WaitForExit());
        Assert.Contains(complaint, Assert.Single(game.Errors));
        Assert.Empty(game.Output);
    }

    /// <summary>
    /// In these patterns the dot does not match a line break, so --size and its default must stand
    /// on the same help line, and the version must be the whole output.
    /// </summary>
    [Theory]
    [InlineData("--help", "--size <WxH>.*1280x720")]
    [InlineData("--version", @"^\d+\.\d+\.\d+$")]
    public void HelpAndVersionNeedNoDisplay(string option, string pattern)
    {
        using var game = GameProcess.Start(screen: null, option);

        Assert.Equal(0, game.WaitForExit());
        Assert.Matches(pattern, string.Join('\n', game.Output));
    }

    [Fact]
    public void TheWorldExportWritesTheLayoutThatShips()
    {
        using var folder = new TemporaryFolder();
        var shipped = Path.Join(AppContext.BaseDirectory, "assets", "config");
        // Only world.json is copied, so the generator file compared at the end can come from
        // nowhere but the export. A change to the shipped world.json that alters the layout needs
        // a new export, or the texts differ.
        File.Copy(Path.Join(shipped, "world.json"), folder.PathOf("world.json"));

        using var tool = GameProcess.Start(screen: null, "world", "export", "--config-dir", folder.Path);

        Assert.Equal(0, tool.WaitForExit());
        Assert.Equal(["Save to file generatorsConfig.json is successful"], tool.Output);
        Assert.Empty(tool.Errors);
        Assert.Equal(
            File.ReadAllText(Path.Join(shipped, GeneratorData.FILE_NAME)), File.ReadAllText(folder.PathOf(GeneratorData.FILE_NAME)));
    }
}
