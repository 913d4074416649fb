using KelEngine.Platform.Physics;
using Wildkin.Common.Generators;

namespace Wildkin.Generators;

/// <summary>One rectangle of a generator, shown by the box collider beside it on an object at the world's centre.</summary>
public sealed class GenerationArea : Component
{
    public AreaData areaData;

    public BoxCollider Box => Object.Get<BoxCollider>();

    public void ReadFromBox(Vector2 worldSize)
    {
        var min = ((worldSize - Box.Size) * 0.5f + Box.Offset) / worldSize;
        var max = ((worldSize + Box.Size) * 0.5f + Box.Offset) / worldSize;
        areaData = areaData with { xMin = min.X, xMax = max.X, yMin = min.Y, yMax = max.Y };
    }

    public void WriteToBox(Vector2 worldSize)
    {
        var (min, max) = (new Vector2(areaData.xMin, areaData.yMin), new Vector2(areaData.xMax, areaData.yMax));
        Box.Offset = worldSize * (max + min - Vector2.One) * 0.5f;
        Box.Size = worldSize * (max - min);
    }
}
