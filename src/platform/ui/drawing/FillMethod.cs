namespace KelEngine.Platform.UI;

/// <summary>How an image shows less than all of itself.</summary>
public enum FillMethod
{
    /// <summary>From the left. A sliced image keeps both its ends.</summary>
    Horizontal,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}
