/*
 * Numbers the object kinds in one byte, with separate ranges for scenery from 20 and critters from
 * 50.
 */
namespace Wildkin.Common;

/// <summary>The kinds of replicated object.</summary>
public enum ObjectTypeID : byte
{
    none = 0,
    player = 1,
    fruit = 2,
    spit = 3,
    footprint = 4,
    bomb = 5,

    bush = 20,
    flower = 21,
    stone = 22,
    tree = 23,

    lizard = 50,
    bird = 51,
    cat = 52,
    kangaroo = 53,
}
