using Wildkin.Global;

namespace Wildkin.Network.LoadBalancer;

/// <summary>Chooses a game server through the nearest load balancer that has one. Comes after the level controller.</summary>
public sealed class ServerLoadBalancersManager : Component
{
    public const string NO_SERVER_NAME = "NONE";

    public int port = 9091;
    public bool isSecure = true;

    /// <summary>The balancers' hosts.</summary>
    public string[] loadBalancerUrls = [];

    private ServerLoadBalancersManagerImpl _loadBalancersManagerImpl = null!;

    protected override void OnCreate() => _loadBalancersManagerImpl = new ServerLoadBalancersManagerImpl(
        GameController.GetInstance().GetLevelController()!.GetMainThreadDispatcher(),
        loadBalancerUrls.Select(url => new ServerLoadBalancer(url, isSecure, port, this)));

    /// <summary>Pings every balancer, and answers with those that can be reached, nearest first.</summary>
    public void GetOptimalBalancer(Action<List<IServerLoadBalancer>> onSuccessCallback, int maxRetriesAmount) =>
        StartRoutine(_loadBalancersManagerImpl.GetOptimalBalancer(onSuccessCallback, maxRetriesAmount));

    /// <summary>Asks the balancers of the last ping sweep in turn, and answers with a host and a port.</summary>
    public void GetOptimalServer(Action<string, int> onSuccessCallback, Action<string> onErrorCallback, int maxRetriesAmount) =>
        StartRoutine(_loadBalancersManagerImpl.GetOptimalServer(onSuccessCallback, onErrorCallback, maxRetriesAmount));

    public IServerLoadBalancer? FindBalancer(string url) => _loadBalancersManagerImpl.FindBalancer(url);
}
