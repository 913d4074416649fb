namespace Wildkin.Common;

/// <summary>The animals a player can look like.</summary>
public enum SkinID : byte
{
    piggy = 1,
    bear = 2,
    panda = 3,
    foxy = 4,
    doggy = 5,
    eleph = 6,
    racoon = 7,
    birdy = 8,
    cow = 9,
    tiger = 10,
    tigerWhite = 11,
}
