using System.Runtime.CompilerServices;

namespace KelEngine.Platform.Rendering;

/// <summary>A named band of the drawing order. A greater depth, from -128 to 127, is drawn in front.</summary>
public readonly record struct SortingLayer(string Name, int Depth)
{
    public static readonly SortingLayer Default = new("Default", 0);

    /// <summary>The layer that has an enum member's name, and its value as the depth.</summary>
    public static SortingLayer Of<T>(T member) where T : struct, Enum =>
        new(Enum.GetName(member) ?? "", Unsafe.BitCast<T, int>(member));

    /// <summary>A number that sorts by this layer first and by the order within it second.</summary>
    internal long Rank(int order) => ((long)Depth << 32) + order - int.MinValue;
}
