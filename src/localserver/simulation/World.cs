/*
 * Holds everything in the arena and moves it on by one tick per Step. Add files an entity by its
 * kind, in lists for what is walked and in grids for what is searched by place. Remove marks an
 * entity, takes it out of its grid and queues its plot to regrow, while the lists drop it in the
 * next Sweep. Notices gather until a reader clears them.
 */
namespace Wildkin.LocalServer.Simulation;

/// <summary>The simulation: everything in the arena, moved on in fixed ticks. It knows nothing of clients.</summary>
internal sealed class World
{
    public const int TICKS_PER_SECOND = 30;
    public const float TICK_SECONDS = 1f / TICKS_PER_SECOND;

    private readonly List<Hazard> _hazards = [];

    public World(WorldRules rules, int seed)
    {
        Rules = rules;
        Random = new Random(seed);
        Fruit = new SpatialGrid<Fruit>(rules.WorldSize);
        Scenery = new SpatialGrid<Scenery>(rules.WorldSize);
        // This and the populator receive a world still under construction, so they may keep the
        // reference but not use it yet.
        Standings = new Standings(this);
        Populator = new Populator(this);
    }

    public WorldRules Rules { get; }
    public Random Random { get; }
    public Standings Standings { get; }
    public Populator Populator { get; }
    /// <summary>
    /// Time is divided out of this count, so it gathers no rounding error: 45 ticks make 1.5
    /// seconds.
    /// </summary>
    public long Tick { get; private set; }

    /// <summary>Seconds since the world began.</summary>
    public double Time => (double)Tick / TICKS_PER_SECOND;

    // A removed entity stays in these lists until the next tick begins, so that they can be walked while things die.
    public List<Entity> Entities { get; } = [];
    public List<Creature> Creatures { get; } = [];
    public List<Animal> Animals { get; } = [];

    public SpatialGrid<Fruit> Fruit { get; }
    public SpatialGrid<Scenery> Scenery { get; }

    /// <summary>What has happened since whoever passes it on last cleared the list.</summary>
    public List<Notice> Notices { get; } = [];

    /// <summary>
    /// The position must be set beforehand, because the grids file by it.
    /// </summary>
    public T Add<T>(T entity) where T : Entity
    {
        Entities.Add(entity);
        switch (entity)
        {
            // Must come before Creature, which would match an animal too and leave it out of
            // Animals.
            case Animal animal:
                Animals.Add(animal);
                Creatures.Add(animal);
                break;
            case Creature creature:
                Creatures.Add(creature);
                break;
            case Fruit fruit:
                Fruit.Add(fruit);
                break;
            case Scenery scenery:
                Scenery.Add(scenery);
                break;
            case Hazard hazard:
                _hazards.Add(hazard);
                break;
        }

        return entity;
    }

    public void Remove(Entity entity)
    {
        // Without this, a second call for the same entity would queue its plot twice, and two
        // things would grow from it.
        if (entity.IsRemoved)
            return;

        entity.IsRemoved = true;
        if (entity is Fruit fruit)
            Fruit.Remove(fruit);
        else if (entity is Scenery scenery)
            Scenery.Remove(scenery);

        if (entity.Plot is { } plot)
            Populator.Regrow(plot);
    }

    public void Announce(Entity subject, OperationCodes code, object? payload = null) =>
        Notices.Add(new Notice(subject, code, payload, IsForOwnerOnly: false));

    public void TellOwner(Animal subject, OperationCodes code, object? payload = null) =>
        Notices.Add(new Notice(subject, code, payload, IsForOwnerOnly: true));

    public Vector2 KeepInside(Vector2 point, float margin)
    {
        // The world is centred on the origin: with a width of 100 and a margin of 2, x is held
        // within ±48.
        var limit = Rules.WorldSize / 2 - new Vector2(margin);
        return Vector2.Clamp(point, -limit, limit);
    }

    public void Step()
    {
        Tick++;
        Sweep();
        // Adds creatures, so it runs before the loops: a list that grows while foreach walks it
        // throws.
        Populator.Step();
        foreach (var creature in Creatures)
            creature.Step();

        // Comes after all have moved and before they feed, so that bites are judged on the
        // corrected positions.
        Collisions.Resolve(this);
        foreach (var animal in Animals)
            animal.Feed();

        foreach (var hazard in _hazards)
            hazard.Step();

        Standings.Step();
    }

    private void Sweep()
    {
        // What is in the other lists is in Entities too, so if nothing goes here, they need no
        // search.
        if (Entities.RemoveAll(static entity => entity.IsRemoved) == 0)
            return;

        Creatures.RemoveAll(static creature => creature.IsRemoved);
        Animals.RemoveAll(static animal => animal.IsRemoved);
        _hazards.RemoveAll(static hazard => hazard.IsRemoved);
    }
}
