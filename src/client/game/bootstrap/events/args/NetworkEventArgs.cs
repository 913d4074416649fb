using KelEngine.Events;
using KelEngine.Network.Controllers;

namespace Wildkin.Events.EventArgs;

/// <summary>The network view of a new object.</summary>
public sealed class NetworkEventArgs(KelNetworkView value) : BaseEventArgs
{
    public readonly KelNetworkView value = value;
}
