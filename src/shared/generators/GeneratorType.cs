namespace Wildkin.Common.Generators;

/// <summary>What a generator fills its areas with.</summary>
public enum GeneratorType : byte
{
    bots = 1,
    fruits = 2,
    spits = 3,
    footprints = 4,
    bushes = 5,
    stones = 6,
    trees = 7,
    flowers = 8,
    bombs = 9,
    lizards = 10,
    birds = 11,
    cats = 12,
    kangaroos = 13,
}
