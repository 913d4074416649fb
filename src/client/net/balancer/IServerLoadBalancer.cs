using KelEngine.Threading;

namespace Wildkin.Network.LoadBalancer;

/// <summary>A machine that knows the game servers near it. Each request is answered once, on the main thread.</summary>
public interface IServerLoadBalancer
{
    /// <summary>The ping of a balancer that cannot be reached.</summary>
    const int NO_PING = -1;

    /// <summary>The balancer's host.</summary>
    string Url { get; }

    void GetPing(Action<int> onPingGetCallback, MainThreadDispatcher mainThreadDispatcher);

    /// <summary>Answers with a host and a port, or with <see cref="ServerLoadBalancersManager.NO_SERVER_NAME"/>.</summary>
    void GetServer(Action<string, int> onServerGetCallback);
}
