namespace Wildkin.Common;

/// <summary>The size class of a tree.</summary>
public enum TreeType : byte
{
    small = 0,
    medium = 1,
    large = 2,
}
