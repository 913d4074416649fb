namespace KelEngine.Platform.Rendering;

/// <summary>What a batch of quads has to do with a mask.</summary>
public enum MaskStep
{
    None,

    /// <summary>Draws no colour, but adds every pixel that is opaque enough to the mask.</summary>
    Write,
    Inside,
    Outside,
}
