namespace Wildkin.Common.Generators;

/// <summary>A rectangle of the world, from 0 at its left and lower edges to 1 at the opposite ones.</summary>
public struct AreaData
{
    public float xMin;
    public float xMax;
    public float yMin;
    public float yMax;

    /// <summary>Things per square world unit.</summary>
    public float density;
}
