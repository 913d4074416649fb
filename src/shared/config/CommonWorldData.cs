using System.Text.Json.Serialization;

namespace Wildkin.Common.Config;

/// <summary>The extent of the arena: world.json.</summary>
public struct CommonWorldData
{
    [JsonRequired] public SerializableVector2 worldSize;
}
