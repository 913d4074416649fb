using Wildkin.Common.Protocol;

namespace Wildkin.Network;

/// <summary>Makes the scene's client peer. Which factory a scene holds decides its transport.</summary>
public abstract class ProtocolFactory : Component
{
    public abstract IClientPeer CreateAndInitialize(
        int interpolationDelay, float pingMultiplier, int maxAccumulatedLag, float maxLagProcessSpeed, int lagSmoothTime);
}
