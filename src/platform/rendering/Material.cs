namespace KelEngine.Platform.Rendering;

/// <summary>How a renderer fills its rectangle. It never changes, so any number of renderers can share one.</summary>
public sealed record Material
{
    public static readonly Material Default = new();

    /// <summary>How often the sprite repeats across and up the rectangle, counted from the bottom left.</summary>
    public Vector2 TextureScale { get; init; } = Vector2.One;
}
