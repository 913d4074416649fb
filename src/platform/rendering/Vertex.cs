namespace KelEngine.Platform.Rendering;

/// <summary>A corner of a drawn quad, laid out as the graphics card reads it. The colour is premultiplied, red lowest.</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, uint Color);
