using KelEngine.Platform.Rendering;

namespace KelEngine.Platform.Text;

/// <summary>A rasterised glyph. Its corners are in ems from the glyph's origin; a blank has no texture.</summary>
internal readonly record struct GlyphImage(Texture? Texture, Vector2 Min, Vector2 Max, Quad Uvs);
