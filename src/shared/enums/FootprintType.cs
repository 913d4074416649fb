namespace Wildkin.Common;

/// <summary>What a harmful footprint is made of.</summary>
public enum FootprintType : byte
{
    fire = 1,
    poison = 2,
}
