/*
 * Builds a tree of objects: a root, a child per generator, and below each a child per area with a
 * box and its data. Build derives it from the regions and counts written here, while Import
 * rebuilds it from exported data, whose areas already carry their values. Grow, AddGenerator and
 * AddArea do the assembly, and both paths add the GeneratorsController last, when the tree beneath
 * it is complete.
 */
using KelEngine.Platform.Physics;
using Wildkin.Common.Generators;
using Wildkin.Generators;

namespace Wildkin.Content.World;

/// <summary>What grows where. The server reads the export of this: after a change, run "wildkin world export".</summary>
public static class WorldLayout
{
    /// <summary>
    /// The other regions lie inside this one, which runs from -48 to 48 both ways; their outermost
    /// edges are at 46. Their counts therefore come on top of what Everywhere asks for on the same
    /// ground.
    /// </summary>
    private static readonly Region Everywhere = new("Everywhere", Centre: new(0, 0), Size: new(96, 96));
    private static readonly Region Meadow = new("Middle meadow", Centre: new(0, 0), Size: new(40, 40));
    private static readonly Region Orchard = new("Orchard", Centre: new(0, 0), Size: new(12, 12));
    private static readonly Region Woods = new("Northern woods", Centre: new(-22, 32), Size: new(48, 28));
    private static readonly Region Grove = new("Eastern grove", Centre: new(35, 6), Size: new(20, 24));
    private static readonly Region Stones = new("Stony ground", Centre: new(27, -31), Size: new(38, 30));
    private static readonly Region Flowers = new("Flower field", Centre: new(-28, -28), Size: new(36, 36));
    private static readonly Region Heath = new("Heath", Centre: new(26, 34), Size: new(40, 24));

    public static GeneratorsController Build()
    {
        var root = new SceneObject("Generators");

        // Stones and trunks keep far enough apart for a grown animal to pass between most of them.
        root.Grow(GeneratorType.stones, Rooted(border: 2.6f), (Stones, 24), (Everywhere, 22));
        root.Grow(GeneratorType.trees, Rooted(border: 4.6f), (Woods, 20), (Grove, 7), (Everywhere, 14));
        root.Grow(GeneratorType.bushes, Rooted(border: 1), (Heath, 22), (Woods, 10), (Everywhere, 36));
        root.Grow(GeneratorType.flowers, Rooted(border: 0.1f, gridDelta: 0.75f), (Flowers, 150), (Meadow, 60), (Everywhere, 170));
        // Nested regions pile up: the Orchard lies in both the Meadow and Everywhere, so the
        // density asked for there is 25/144 + 70/1600 + 700/9216, about 0.29 a square unit,
        // against 0.08 on open ground.
        root.Grow(GeneratorType.fruits, Scattered(4, 10, border: 0.2f),
            (Everywhere, 700), (Meadow, 70), (Orchard, 25), (Grove, 30));
        root.Grow(GeneratorType.lizards, Scattered(12, 25, border: 4), (Stones, 7), (Everywhere, 5));
        root.Grow(GeneratorType.birds, Scattered(12, 25, border: 4), (Woods, 4), (Flowers, 4), (Everywhere, 4));
        root.Grow(GeneratorType.cats, Scattered(20, 35, border: 4), (Heath, 3), (Everywhere, 5));
        root.Grow(GeneratorType.kangaroos, Scattered(25, 45, border: 4), (Meadow, 3), (Flowers, 3));
        root.Grow(GeneratorType.bots, Scattered(2, 6, border: 1.5f), (Everywhere, 20));
        return root.Add<GeneratorsController>();
    }

    /// <summary>The layout that an export describes; its boxes are blank until they are recalculated.</summary>
    public static GeneratorsController Import(Dictionary<GeneratorType, GeneratorData> export)
    {
        var root = new SceneObject("Generators");
        foreach (var (type, data) in export)
        {
            var generator = root.AddGenerator(type, data);
            // Densities are taken as exported, not worked out from the boxes as Grow does.
            foreach (var areaData in data.areas)
                generator.AddArea("Area", new BoxCollider(), areaData);
        }

        return root.Add<GeneratorsController>();
    }

    /// <summary>Grows back where and as it was.</summary>
    private static GeneratorData Rooted(float border, float gridDelta = 0)
    {
        // Each call gets a new object from Scattered, so the settings added here do not reach
        // another generator's.
        var data = Scattered(45, 75, border);
        data.respawnsOnSamePosition = data.respawnsWithSameParams = true;
        data.gridDelta = gridDelta;
        return data;
    }

    private static GeneratorData Scattered(float fromSeconds, float toSeconds, float border) => new()
    {
        respawnTimeFrom = fromSeconds,
        respawnTimeTo = toSeconds,
        border = border,
        maxGenerationAttempts = 10,
        massiveGenerationAttemptsMultiplier = 20,
        maxGenerationsPerTick = 4,
    };

    private static void Grow(
        this SceneObject root, GeneratorType type, GeneratorData data, params (Region Region, int Count)[] areas)
    {
        var generator = root.AddGenerator(type, data);
        foreach (var ((name, centre, size), count) in areas)
        {
            // The offset puts the box at the region's centre. Dividing by the region's area turns
            // a count into a density: 20 trees in the Woods are 20 / (48 * 28), about 0.015 a
            // square unit. Resizing a region thus keeps its count and changes its density; a side
            // of zero would make it infinite.
            var box = new BoxCollider { Offset = centre, Size = size };
            generator.AddArea(name, box, new AreaData { density = count / (size.X * size.Y) });
        }
    }

    private static SceneObject AddGenerator(this SceneObject root, GeneratorType type, GeneratorData data) =>
        root.AddChild(type.ToString()).Add(new Generator { generatorType = type, generatorData = data }).Object;

    private static void AddArea(this SceneObject generator, string name, BoxCollider box, AreaData areaData) =>
        generator.AddChild(name).Add(box).Object.Add(new GenerationArea { areaData = areaData });

    private sealed record Region(string Name, Vector2 Centre, Vector2 Size);
}
