namespace Wildkin.Common.Config;

/// <summary>The extent of the arena: world.json.</summary>
public struct CommonWorldData
{
    public SerializableVector2 worldSize;
}
