namespace KelEngine.Platform.Rendering;

/// <summary>A run of quads that one draw call can show.</summary>
public record struct DrawBatch(Texture Texture, MaskState Mask, Rect? Clip, int FirstQuad, int QuadCount);
