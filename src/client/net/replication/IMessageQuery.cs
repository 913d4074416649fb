namespace KelEngine.Network.Controllers;

/// <summary>Finds a replicated object by its network id.</summary>
public interface IMessageQuery
{
    Component? GetNetworkBehaviour(short objectID);
}
