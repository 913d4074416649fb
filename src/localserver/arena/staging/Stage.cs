using Wildkin.Common.Generators;
using Wildkin.LocalServer.Simulation;

namespace Wildkin.LocalServer.Arenas;

/// <summary>Sets scenes around one player for tests and benchmarks. Safe on any thread; shows from the next tick on.</summary>
public sealed class Stage(Arena arena, string? nickname)
{
    private static readonly ObjectTypeID[] Critters =
        [ObjectTypeID.lizard, ObjectTypeID.bird, ObjectTypeID.cat, ObjectTypeID.kangaroo];

    private static readonly ObjectTypeID[] Scenery =
        [ObjectTypeID.flower, ObjectTypeID.bush, ObjectTypeID.flower, ObjectTypeID.stone, ObjectTypeID.flower, ObjectTypeID.tree];

    public int Mass => Read(player => player.Mass);
    public int Level => Read(player => player.Level);
    public Vector2 Position => Read(player => player.Position);

    private World World => arena.World;

    /// <summary>Adds mass; level-ups follow as in play.</summary>
    public void Feed(int mass) => Change(player => player.SetMass(player.Mass + mass));

    public void Kill() => Change(player => player.Die(eater: null));

    public void MoveTo(Vector2 position) => Change(player => player.Position = position);

    /// <summary>From now on nothing harms this animal.</summary>
    public void Protect() => Change(player => player.IsProtected = true);

    /// <summary>From now on this animal eats nothing, so that no level-up comes unasked.</summary>
    public void Fast() => Change(player => player.IsFasting = true);

    /// <summary>Removes everything but the players from around the animal, for good.</summary>
    public void Clear(float radius = 25) => Change(player =>
    {
        foreach (var entity in World.Entities)
        {
            if (entity is Animal { Brain: null } || player.GapTo(entity) > radius)
                continue;

            entity.Plot = null;
            World.Remove(entity);
        }
    });

    /// <summary>Puts a fruit, a piece of scenery, a critter or a newborn bot at an offset from the animal.</summary>
    public void Place(ObjectTypeID type, Vector2 offset) => Change(player => Add(type, player.Position + offset));

    /// <summary>Puts an animal at an offset. It stands still, facing the player, and bites what comes near.</summary>
    public void PlaceRival(int mass, Vector2 offset) => Change(player =>
    {
        var rival = (Animal)Add(ObjectTypeID.player, player.Position + offset);
        rival.GrowUp(mass);
        rival.Rotation = Heading.Of(-offset);
        rival.Brain = new StandingBrain(rival);
    });

    /// <summary>Leaves exactly this much on the player's wide screen. It moves about, but nothing eats or is eaten.</summary>
    public void Crowd(int animals, int critters, int fruit, int scenery)
    {
        lock (arena.Gate)
        {
            var player = arena.AnimalOf(nickname);
            player.IsProtected = player.IsFasting = true;
            Clear(radius: float.PositiveInfinity);
            World.Populator.Stop();
            var types = Enumerable.Repeat(ObjectTypeID.player, animals)
                .Concat(Enumerable.Range(0, critters).Select(i => Critters[i % Critters.Length]))
                .Concat(Enumerable.Repeat(ObjectTypeID.fruit, fruit))
                .Concat(Enumerable.Range(0, scenery).Select(i => Scenery[i % Scenery.Length]));
            foreach (var type in types)
            {
                var offset = new Vector2(World.Random.Between(-1.6f, 1.6f), World.Random.Between(-0.9f, 0.9f)) * player.Sight;
                if (Add(type, player.Position + offset) is not Creature extra)
                    continue;

                extra.IsProtected = true;
                extra.Brain = new MillingBrain(extra, extra.Position);
                if (extra is Animal animal)
                    animal.IsFasting = true;
            }
        }
    }

    private Entity Add(ObjectTypeID type, Vector2 position)
    {
        var generator = type switch
        {
            ObjectTypeID.player => GeneratorType.bots,
            ObjectTypeID.fruit => GeneratorType.fruits,
            ObjectTypeID.bush => GeneratorType.bushes,
            ObjectTypeID.flower => GeneratorType.flowers,
            ObjectTypeID.stone => GeneratorType.stones,
            ObjectTypeID.tree => GeneratorType.trees,
            ObjectTypeID.lizard => GeneratorType.lizards,
            ObjectTypeID.bird => GeneratorType.birds,
            ObjectTypeID.cat => GeneratorType.cats,
            ObjectTypeID.kangaroo => GeneratorType.kangaroos,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Only abilities make things of this kind"),
        };
        return World.Add(World.Populator.Make(generator, position, (uint)World.Random.Next()));
    }

    private T Read<T>(Func<Animal, T> read)
    {
        lock (arena.Gate)
            return read(arena.AnimalOf(nickname));
    }

    private void Change(Action<Animal> change)
    {
        lock (arena.Gate)
            change(arena.AnimalOf(nickname));
    }
}
