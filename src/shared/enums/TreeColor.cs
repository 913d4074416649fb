namespace Wildkin.Common;

/// <summary>The colour of a tree.</summary>
public enum TreeColor : byte
{
    blue = 0,
    cyan = 1,
    green = 2,
    pink = 3,
    red = 4,
    violet = 5,
    yellow = 6,
}
