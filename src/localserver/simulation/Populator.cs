using Wildkin.Common.Generators;

namespace Wildkin.LocalServer.Simulation;

/// <summary>Fills the generators' areas, and grows again what has been eaten.</summary>
internal sealed class Populator(World world)
{
    private const int SPAWN_CANDIDATES = 32;

    /// <summary>Farther than this from every animal, one birthplace is as good as another.</summary>
    private const float SAFE_DISTANCE = 10;

    /// <summary>How far from the middle a player may hatch, as a share of the world's size.</summary>
    private const float NURSERY_RADIUS = 0.18f;

    /// <summary>What is large and solid comes first, so that the rest finds room around it.</summary>
    private static readonly GeneratorType[] SowingOrder =
    [
        GeneratorType.stones, GeneratorType.trees, GeneratorType.bushes, GeneratorType.flowers, GeneratorType.fruits,
        GeneratorType.lizards, GeneratorType.birds, GeneratorType.cats, GeneratorType.kangaroos, GeneratorType.bots,
    ];

    private readonly List<(GeneratorData Generator, PriorityQueue<Plot, double> Plots)> _waiting = [];

    /// <param name="bots">In place of the number that the bots' generator gives.</param>
    public void Populate(int? bots)
    {
        foreach (var type in SowingOrder)
        {
            if (!world.Rules.Generators.TryGetValue(type, out var generator))
                continue;

            _waiting.Add((generator, new PriorityQueue<Plot, double>()));
            var areas = generator.areas.SelectMany(area => Enumerable.Repeat(area, Capacity(area)));
            if (type == GeneratorType.bots && bots is { } count)
                areas = Enumerable.Range(0, count).Select(i => generator.areas[i % generator.areas.Length]);

            foreach (var plot in areas.Select(area => new Plot(type, generator, area)))
            {
                if (!TryGrow(plot, generator.maxGenerationAttempts * generator.massiveGenerationAttemptsMultiplier))
                    Regrow(plot);
            }
        }

        Bots.GiveHeadStart(world);
    }

    public void Regrow(Plot plot)
    {
        var due = world.Time + world.Random.Between(plot.Generator.respawnTimeFrom, plot.Generator.respawnTimeTo);
        foreach (var (generator, plots) in _waiting)
        {
            if (generator == plot.Generator)
                plots.Enqueue(plot, due);
        }
    }

    public void Stop() => _waiting.Clear();

    public void Step()
    {
        foreach (var (generator, plots) in _waiting)
        {
            for (var i = 0; i < generator.maxGenerationsPerTick && plots.TryPeek(out var plot, out var due); i++)
            {
                if (due > world.Time)
                    break;

                plots.Dequeue();
                if (!TryGrow(plot, generator.maxGenerationAttempts))
                    Regrow(plot);
            }
        }
    }

    /// <summary>An open spot for a player to hatch in, away from those who could eat it.</summary>
    public Vector2 FindBirthplace()
    {
        var (best, bestScore) = (Vector2.Zero, float.MinValue);
        for (var i = 0; i < SPAWN_CANDIDATES; i++)
        {
            var spot = world.Random.Direction() * world.Random.Between(0, NURSERY_RADIUS) * world.Rules.WorldSize;
            var score = SAFE_DISTANCE;
            foreach (var animal in world.Animals)
                score = MathF.Min(score, Vector2.Distance(spot, animal.Position));

            if (world.Scenery.Touching(new Circle(spot, 1.5f)).Count > 0)
                score -= SAFE_DISTANCE / 2;

            if (score > bestScore)
                (best, bestScore) = (spot, score);
        }

        return best;
    }

    /// <summary>Makes a thing of a generator's kind; it is not yet in the world.</summary>
    public Entity Make(GeneratorType type, Vector2 position, uint variant)
    {
        Entity entity = type switch
        {
            GeneratorType.fruits => new Fruit(world, variant),
            GeneratorType.flowers => new Flower(world, variant, position),
            GeneratorType.bushes => new Bush(world, variant),
            GeneratorType.stones => new Stone(world, variant),
            GeneratorType.trees => new Tree(world, variant),
            GeneratorType.lizards => new Critter(world, ObjectTypeID.lizard),
            GeneratorType.birds => new Critter(world, ObjectTypeID.bird),
            GeneratorType.cats => new Critter(world, ObjectTypeID.cat),
            GeneratorType.kangaroos => new Critter(world, ObjectTypeID.kangaroo),
            GeneratorType.bots => Bots.Make(world),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Only abilities make things of this kind"),
        };
        entity.Position = position;
        entity.Rotation = entity is Fruit ? world.Random.Between(-35, 35) : world.Random.Between(-180, 180);
        return entity;
    }

    private int Capacity(AreaData area)
    {
        var size = new Vector2(area.xMax - area.xMin, area.yMax - area.yMin) * world.Rules.WorldSize;
        return (int)MathF.Round(size.X * size.Y * area.density);
    }

    private bool TryGrow(Plot plot, int attempts)
    {
        var generator = plot.Generator;
        for (var i = 0; i < attempts; i++)
        {
            var position = (generator.respawnsOnSamePosition ? plot.Position : null) ?? DrawPosition(plot);
            var variant = (generator.respawnsWithSameParams ? plot.Variant : null) ?? (uint)world.Random.Next();
            var entity = Make(plot.Type, position, variant);
            if (!HasRoom(entity, generator.border))
                continue;

            (plot.Position, plot.Variant, entity.Plot) = (position, variant, plot);
            world.Add(entity);
            return true;
        }

        return false;
    }

    private Vector2 DrawPosition(Plot plot)
    {
        var (area, step) = (plot.Area, plot.Generator.gridDelta);
        var onMap = new Vector2(world.Random.Between(area.xMin, area.xMax), world.Random.Between(area.yMin, area.yMax));
        var position = (onMap - new Vector2(0.5f)) * world.Rules.WorldSize;
        return step > 0 ? Vector2.Round(position / step) * step : position;
    }

    private bool HasRoom(Entity entity, float border)
    {
        var room = new Circle(entity.Position, entity.Radius + border);
        if (world.KeepInside(room.Centre, room.Radius) != room.Centre)
            return false;

        // A creature's border is its distance from animals, so that it is not born into a mouth.
        foreach (var scenery in world.Scenery.Touching(entity is Creature ? entity.Body : room))
        {
            // Only solid things may stand under a canopy's edge; anything else would be hidden there.
            if (entity is not Scenery { IsSolid: true } || room.GapTo(scenery.Body) < 0)
                return false;
        }

        if (entity is Fruit && world.Fruit.Touching(room).Count > 0)
            return false;

        foreach (var animal in world.Animals)
        {
            if (room.GapTo(animal.Body) < 0)
                return false;
        }

        return true;
    }
}
