/*
 * Ranks balancers by pinging them all at once, then asks them for a server one after another.
 * GetOptimalBalancer repeats the sweep until a balancer answers or the tries run out, and stores
 * the ranking as hosts in a static list. GetOptimalServer waits for a running sweep, then maps
 * those hosts back to this instance's balancers. Both are routines that must be stepped each
 * frame, and they report through callbacks.
 */
using KelEngine.Threading;

namespace Wildkin.Network.LoadBalancer;

/// <summary>The routines that rank the load balancers by ping and walk down that ranking for a game server.</summary>
public sealed class ServerLoadBalancersManagerImpl(
    MainThreadDispatcher mainThreadDispatcher, IEnumerable<IServerLoadBalancer> loadBalancers)
{
    /// <summary>Nearest first. It outlives the scene, so that only the first menu has to ping.</summary>
    private static List<string> _prevLoadBalancersUrls = [];

    private readonly List<LoadBalancerData> _loadBalancers =
        [.. loadBalancers.Select(balancer => new LoadBalancerData(balancer))];
    private bool _isWaiting;

    public IServerLoadBalancer? FindBalancer(string url) =>
        _loadBalancers.Find(data => data.loadBalancer.Url == url)?.loadBalancer;

    /// <summary>
    /// Not an iterator itself, so a call during a sweep throws at once and not at the routine's
    /// first step.
    /// </summary>
    public IEnumerable<Wait> GetOptimalBalancer(Action<List<IServerLoadBalancer>> onSuccessCallback, int maxRetriesAmount) =>
        _isWaiting
            ? throw new InvalidOperationException("Operation is already running")
            : PingAllBalancersAndWait(onSuccessCallback, maxRetriesAmount);

    public IEnumerable<Wait> GetOptimalServer(
        Action<string, int> onSuccessCallback, Action<string> onErrorCallback, int maxRetriesAmount)
    {
        while (_isWaiting)
            yield return Wait.NextFrame;

        // A later sweep replaces the static list and does not alter it, so this walk can go on
        // over the ranking it began with.
        var urls = _prevLoadBalancersUrls;
        if (urls.Count == 0)
        {
            onErrorCallback("Cannot get an optimal server URL. No load balancers available");
            yield break;
        }

        // The limit counts whole passes, the first included: 3 allows three passes, and 0 still
        // allows one.
        for (var currentRetry = 1; ; currentRetry++)
        {
            foreach (var url in urls)
            {
                // The ranking can come from an earlier instance with other balancers; an unknown
                // host ends the whole search.
                if (FindBalancer(url) is not { } balancer)
                {
                    onErrorCallback($"Cannot find a load balancer. Url: {url}");
                    yield break;
                }

                (string Name, int Port)? answer = null;
                balancer.GetServer((name, port) => answer = (name, port));
                while (answer is null)
                    yield return Wait.NextFrame;

                if (answer is (not ServerLoadBalancersManager.NO_SERVER_NAME, _) server)
                {
                    Log.Info($"Optimal server: {server.Name}; Port: {server.Port}");
                    onSuccessCallback(server.Name, server.Port);
                    yield break;
                }
            }

            if (currentRetry >= maxRetriesAmount)
                break;
            Log.Info($"Trying to get an optimal server again. Current retry: {currentRetry}");
        }

        onErrorCallback("Cannot get an optimal server URL from load balancers");
    }

    private IEnumerable<Wait> PingAllBalancersAndWait(Action<List<IServerLoadBalancer>> onSuccessCallback, int maxRetriesAmount)
    {
        _isWaiting = true;
        List<IServerLoadBalancer> reachable;
        for (var currentRetry = 1; ; currentRetry++)
        {
            if (currentRetry > 1)
                Log.Info($"Trying to ping all load balancers again. Current retry: {currentRetry}");

            // Every ping is cleared and requested before the wait, so a sweep lasts as long as its
            // slowest balancer.
            _loadBalancers.ForEach(Ping);
            while (_loadBalancers.Exists(data => data.ping is null))
                yield return Wait.NextFrame;

            // Unreachable balancers must go before sorting, or their -1 would rank first: pings of
            // 80, -1 and 30 give 30, 80.
            reachable = _loadBalancers
                .Where(data => data.ping != IServerLoadBalancer.NO_PING)
                .OrderBy(data => data.ping)
                .Select(data => data.loadBalancer)
                .ToList();
            if (reachable.Count > 0 || currentRetry >= maxRetriesAmount)
                break;
        }

        // Cleared before the callback, so that the callback may itself start another sweep.
        _isWaiting = false;
        _prevLoadBalancersUrls = reachable.ConvertAll(balancer => balancer.Url);
        // The list is empty when the last allowed sweep reached no balancer.
        onSuccessCallback(reachable);
    }

    private void Ping(LoadBalancerData data)
    {
        data.ping = null;
        data.loadBalancer.GetPing(
            ping =>
            {
                Log.Info($"{data.loadBalancer.Url} ping: {ping} ms");
                data.ping = ping;
            },
            mainThreadDispatcher);
    }

    private sealed record LoadBalancerData(IServerLoadBalancer loadBalancer)
    {
        /// <summary>Null until the balancer has answered in the current sweep.</summary>
        public int? ping;
    }
}
