/*
 * Numbers each ability in one byte, with explicit values and gaps, so that a new member need not
 * move the others.
 */
namespace Wildkin.Common;

/// <summary>What animals and critters can do.</summary>
public enum AbilityID : byte
{
    empty = 0,
    lunge = 1,
    sprint = 2,
    harden = 3,
    stalk = 4,
    fly = 5,
    roar = 6,
    dropTail = 8,
    charge = 9,
    burrow = 10,
    agility = 11,
    stomp = 12,
    spit = 13,
    poison = 14,
    saberToothed = 15,
    suddenStrike = 16,
    herbivore = 17,
    frenzy = 18,
    leap = 19,
    pacify = 20,
    biteShield = 21,

    /// <summary>
    /// A second block starts at 30, apart from the first, which ends at 21; most of it repeats an
    /// ability of the first block for critters.
    /// </summary>
    reversedAgility = 30,
    crittersLunge = 31,
    crittersSprint = 32,
    crittersStalk = 33,
    crittersFly = 34,
    crittersBurrow = 35,
    crittersSpit = 36,
    crittersLeap = 37,
}
