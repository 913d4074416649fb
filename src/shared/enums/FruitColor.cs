namespace Wildkin.Common;

/// <summary>The colour of a fruit.</summary>
public enum FruitColor : byte
{
    yellow = 0,
    orange = 1,
    green = 2,
    violet = 3,
    red = 4,
    blue = 5,
}
