namespace KelEngine.Platform.Rendering;

/// <summary>Where a sprite shows, relative to the masks that reach it.</summary>
public enum MaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}
