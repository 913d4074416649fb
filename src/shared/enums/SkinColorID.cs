namespace Wildkin.Common;

/// <summary>The colour of an animal's back.</summary>
public enum SkinColorID : byte
{
    white = 0,
    blue = 1,
    yellow = 2,
    red = 3,
    orange = 4,
    brown = 5,
    green = 6,
    grey = 7,
    lilac = 8,
    none = 255,
}
