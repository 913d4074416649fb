namespace Wildkin.Common;

/// <summary>What a spit is made of.</summary>
public enum SpitType : byte
{
    general = 1,
    acid = 2,
    poison = 3,
}
