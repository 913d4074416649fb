/*
 * Numbers the upgrades in blocks of five, of which each ability uses the first three. Leaving out
 * none, (value - 1) / 5 gives the block: 8 gives 7 / 5 = 1, the sprint block. The blocks do not
 * follow the order of AbilityID.
 */
namespace Wildkin.Common;

/// <summary>The upgrades of abilities; each ability has five values reserved.</summary>
public enum AbilityUpgradeID : byte
{
    none = 0,

    lungeFrequent = 1,
    lungeLong = 2,
    lungeDamage = 3,

    sprintFast = 6,
    sprintFireFootprint = 7,
    sprintPoisonFootprint = 8,

    agilityDouble = 11,
    agilityFast = 12,
    agilityAcceleration = 13,

    spitDamage = 16,
    spitPoison = 17,
    spitDouble = 18,

    burrowFast = 21,
    burrowDamage = 22,
    burrowStun = 23,

    flyDive = 26,
    flyBomb = 27,
    flyFrequent = 28,

    stalkGhost = 31,
    stalkFast = 32,
    stalkDouble = 33,

    leapStomp = 36,
    leapDamage = 37,
    leapFrequent = 38,
}
