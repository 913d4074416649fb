/*
 * Runs the server command as a real process and checks the printed join command, the refusal of a
 * taken port, the stop on a signal and progress that outlives a kill. Each test starts a server
 * through GameProcess, then reads its address from its output with WaitForBackend before turning
 * to it or to a rival.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace Wildkin.Window.Tests;

public sealed class ServerCommandTests
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers that run side by side do not collide.
    /// The real port is read from the join command.
    /// </summary>
    internal static readonly string[] FreePorts = ["--backend-port", "0", "--game-port", "0", "--balancer-port", "0"];

    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    public void TheServerSaysHowToJoinKeepsItsPortAndStopsOnASignal(string signal)
    {
        if (OperatingSystem.IsWindows())
            return; // There are no signals to send.

        using var server = GameProcess.Start(screen: null, ["server", .. FreePorts]);
        var port = WaitForBackend(server).Port;
        using var rival = GameProcess.Start(screen: null, "server", "--backend-port", $"{port}");

        Assert.Equal(1, rival.WaitForExit());
        Assert.Equal($"wildkin: Port {port} is already in use.", Assert.Single(rival.Errors));
        Assert.Equal(0, server.Stop(signal));
        Assert.Empty(server.Errors);
    }

    [Fact]
    public async Task ProgressSurvivesAKill()
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var first = GameProcess.Start(screen: null, ["server", .. FreePorts]);
        var backend = WaitForBackend(first);
        var guest = await http.PostAsync(new Uri(backend, "api/auth/register/guest"), content: null);
        var token = await guest.Content.ReadFromJsonAsync<JsonNode>();
        http.DefaultRequestHeaders.Authorization = new("Bearer", (string?)token!["Value"]);
        await http.PostAsync(new Uri(backend, "api/quests/claim"), new StringContent("""{"Value":0}"""));
        first.Kill();

        // Naming the data folder keeps GameProcess from adding a new one, so this server opens
        // what the killed one left. It is disposed before the first, which owns that folder.
        using var second = GameProcess.Start(screen: null, ["server", "--data-dir", first.DataFolder, .. FreePorts]);
        var data = await http.GetFromJsonAsync<JsonNode>(new Uri(WaitForBackend(second), "api/data"));

        Assert.InRange((int)data!["Fuds"]!, 1, int.MaxValue);
    }

    private static Uri WaitForBackend(GameProcess server)
    {
        server.WaitUntil("it says how to join", () => server.Output.Count == 2);
        var command = server.Output.Last();
        Assert.Matches(@"^wildkin --backend http://127\.0\.0\.1:\d+ --balancer 127\.0\.0\.1 --balancer-port \d+$", command);
        // Split at spaces, the command gives the program's name, the option and then the address,
        // hence index 2.
        return new Uri(command.Split(' ')[2]);
    }
}
