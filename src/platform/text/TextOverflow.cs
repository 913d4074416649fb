namespace KelEngine.Platform.Text;

/// <summary>What becomes of a text that is larger than its box.</summary>
public enum TextOverflow
{
    /// <summary>It runs past the edges.</summary>
    Spill,

    /// <summary>It is cut and ends in an ellipsis.</summary>
    Cut,

    /// <summary>It gets smaller, down to half its size, and narrower unless it wraps. Beyond that it is cut.</summary>
    Shrink,
}
