namespace Wildkin.Common;

/// <summary>The shape of a stone.</summary>
public enum StoneType : byte
{
    stone1 = 1,
    stone2 = 2,
    stone3 = 3,
}
