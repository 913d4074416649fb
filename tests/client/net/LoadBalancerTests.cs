/*
 * Tests the search for a game server at two levels. Some tests let real balancer objects talk over
 * sockets to a local scripted server; the others give the manager's routines fakes with fixed
 * pings and answers. A sweep pings the balancers and ranks those that respond, and a walk then
 * asks them for a server in that order. Results and errors go into _answers in order of arrival,
 * so its content also shows what happened first and that nothing was answered twice.
 */
using System.Text;
using KelEngine.Threading;
using Wildkin.Network.LoadBalancer;
using Wildkin.Testing;

namespace Wildkin.Client.Tests.Net;

public sealed class LoadBalancerTests : IDisposable
{
    private const string OFFER = """{"address":"arena.test","port":9090}""";

    private readonly NetworkRig _rig = new(new ScriptedPeer());
    private readonly ScriptedServer _server = new();
    private readonly List<string> _answers = [];

    /// <summary>
    /// The rig goes first, because its disposal waits until the client's sockets have closed, which
    /// needs the server still running.
    /// </summary>
    public void Dispose()
    {
        _rig.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void ASweepPassesOverBadHostsAndAWalkWaitsForIt()
    {
        // Frames that begin with 3 are echoed as the answer to a ping; other frames get the offer.
        _server.Received = (client, frame) => client.Send(frame[0] == 3 ? frame : Reply(OFFER));
        var manager = _rig.Level.Add(new ServerLoadBalancersManager
        {
            isSecure = false,
            port = _server.Port,
            loadBalancerUrls = ["not a host", _server.Host],
        });

        manager.GetOptimalBalancer(found => _answers.Add(found.Single().Url), maxRetriesAmount: 5);
        // A second sweep is refused while the first is pending. The walk requested next is
        // accepted and waits for the ranking, so its answer comes second.
        Assert.Throws<InvalidOperationException>(() => manager.GetOptimalBalancer(_ => { }, 5));
        manager.GetOptimalServer(OnServer, _answers.Add, maxRetriesAmount: 5);
        _rig.Host.WaitUntil("a server is chosen", () => _answers.Count == 2);

        Assert.Equal([_server.Host, "arena.test:9090"], _answers);
        Assert.Equal([[3, 0, 0, 0, 0], [0, 1, 0, 2, 1]], _server.Connections.SelectMany(client => client.Frames));
        RealTime.WaitUntil("both sockets are closed", () => _server.Connections.All(client => client.HasEnded));
    }

    /// <summary>
    /// An empty address, cut-off JSON and an empty reply each give NONE:0. Where the server also
    /// closes at once, the close must not produce a second answer.
    /// </summary>
    [Theory]
    [InlineData(OFFER, true, "arena.test:9090")]
    [InlineData("""{"address":"","port":9090}""", false, "NONE:0")]
    [InlineData("""{"address":""", false, "NONE:0")]
    [InlineData("", true, "NONE:0")]
    public void AServerRequestIsAnsweredOnce(string json, bool closesAtOnce, string answer)
    {
        new ServerLoadBalancer(_server.Host, isSecure: false, _server.Port, _rig.Dispatcher).GetServer(OnServer);
        _server.Received = (client, _) =>
        {
            client.Send(Reply(json));
            if (closesAtOnce)
                client.Close(1000);
        };

        _rig.Host.Run(1.05);
        if (closesAtOnce)
            RealTime.WaitUntil("the balancer has gone", () => _server.Client.HasEnded);
        // Runs past the time limit for a silent balancer, so a late timeout would show up as an
        // extra answer.
        _rig.Host.Run(15);

        Assert.Equal([answer], _answers);
        RealTime.WaitUntil("the socket is closed", () => _server.Client.HasEnded);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABalancerThatNeverAnswersIsDroppedAfterTenSecondsOrWithTheScene(bool sceneEnds)
    {
        new ServerLoadBalancer(_server.Host, isSecure: false, _server.Port, _rig.Dispatcher)
            .GetPing(ping => _answers.Add($"{ping}"), _rig.Dispatcher);
        _rig.Host.Step();
        _rig.Host.NetworkPatience = TimeSpan.Zero;

        // The limit falls between 10.9 and 11.1 seconds of run time. The callback then gets -1,
        // unless the level was destroyed just before; the socket closes in both cases.
        _rig.Host.Run(10.9);
        Assert.Empty(_answers);
        if (sceneEnds)
            _rig.Level.DestroyNow();
        _rig.Host.Run(0.2);

        Assert.Equal(sceneEnds ? [] : ["-1"], _answers);
        RealTime.WaitUntil("the socket is closed", () => _server.Client.HasEnded);
    }

    [Fact]
    public void TheWalkGoesByPingAndALaterSceneReusesTheRanking()
    {
        Fake[] balancers = [new("far", 80, "arena.test"), new("down", -1, "never"), new("near", 40, "NONE")];
        Sweep(balancers);

        // The walk asks near first, since 40 beats 80, gets NONE and moves on to far. The balancer
        // with ping -1 was left out of the ranking and is not asked.
        Walk(balancers);
        // The new manager still uses the earlier ranking. Its first entry, near, is missing from
        // this list, so the walk ends with an error without asking far, and no balancer is pinged
        // again.
        Walk(balancers[..2]);

        Assert.Equal(["near,far", "arena.test:1", "Cannot find a load balancer. Url: near"], _answers);
        Assert.Equal([(1, 1), (1, 0), (1, 1)], balancers.Select(balancer => (balancer.Pings, balancer.Requests)));
    }

    /// <summary>
    /// With a ping of -1 the sweep tries five times and the walk has nobody to ask. With a ping of
    /// 10 one sweep is enough, but the walk receives NONE five times.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 0, "Cannot get an optimal server URL. No load balancers available")]
    [InlineData(10, 1, 5, "Cannot get an optimal server URL from load balancers")]
    public void SweepsAndWalksGiveUpAfterTheirRetries(int ping, int pings, int requests, string error)
    {
        var balancer = new Fake("only", ping, "NONE");

        Sweep(balancer);
        Walk(balancer);

        Assert.Equal((pings, requests, error), (balancer.Pings, balancer.Requests, _answers[^1]));
    }

    /// <summary>
    /// The JSON begins at index 6 of a reply.
    /// </summary>
    private static byte[] Reply(string json) => [.. new byte[6], .. Encoding.UTF8.GetBytes(json)];

    private void OnServer(string host, int port) => _answers.Add($"{host}:{port}");

    /// <summary>
    /// Fakes answer pings through the dispatcher, so the host has to be stepped for the sweep to
    /// finish. A walk needs no steps, as the fakes answer it within the call.
    /// </summary>
    private void Sweep(params Fake[] balancers)
    {
        _rig.Dispatcher.StartRoutine(new ServerLoadBalancersManagerImpl(_rig.Dispatcher, balancers)
            .GetOptimalBalancer(found => _answers.Add(string.Join(',', found.Select(balancer => balancer.Url))), 5));
        _rig.Host.Step(10);
    }

    private void Walk(params Fake[] balancers) => _rig.Dispatcher.StartRoutine(
        new ServerLoadBalancersManagerImpl(_rig.Dispatcher, balancers).GetOptimalServer(OnServer, _answers.Add, 5));

    private sealed class Fake(string url, int ping, string server) : IServerLoadBalancer
    {
        public string Url => url;
        public int Pings { get; private set; }
        public int Requests { get; private set; }

        public void GetPing(Action<int> onPingGetCallback, MainThreadDispatcher mainThreadDispatcher)
        {
            Pings++;
            mainThreadDispatcher.Dispatch(() => onPingGetCallback(ping));
        }

        public void GetServer(Action<string, int> onServerGetCallback)
        {
            Requests++;
            onServerGetCallback(server, 1);
        }
    }
}
