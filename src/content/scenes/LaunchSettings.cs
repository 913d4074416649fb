using Wildkin.Content.Network;
using Wildkin.Controllers;

namespace Wildkin.Content.Scenes;

/// <summary>What the host decides before the game starts: whom it talks to, how, and where it begins.</summary>
public sealed record LaunchSettings
{
    public const int DEFAULT_BALANCER_PORT = 9091;
    public const int DEFAULT_SERVER_PORT = 9090;

    /// <summary>An origin without a trailing slash.</summary>
    public required string BackendUrl { get; init; }

    /// <summary>The hosts that are asked for a game server. With none, <see cref="ServerHost"/> is used.</summary>
    public string[] Balancers { get; init; } = [];

    public int BalancerPort { get; init; } = DEFAULT_BALANCER_PORT;
    public string ServerHost { get; init; } = "";
    public int ServerPort { get; init; } = DEFAULT_SERVER_PORT;
    public Transport Transport { get; init; }
    public InputSource Input { get; init; }
    public bool ShowsFrameRate { get; init; }

    /// <summary>Makes the first load skip the menu and go straight to a match or a screen.</summary>
    public PageVisit? Page { get; init; }

    /// <summary>The sockets are secure exactly when the backend is.</summary>
    public bool IsSecure => BackendUrl.StartsWith("https:", StringComparison.OrdinalIgnoreCase);
}
