namespace KelEngine.Platform.Rendering;

/// <summary>The margins of a sprite that keep their size when it is stretched, in the sprite's units.</summary>
public readonly record struct SpriteSlice(float Left, float Top, float Right, float Bottom);
