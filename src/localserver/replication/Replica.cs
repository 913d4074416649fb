/*
 * Pairs an entity with its id at one client and remembers what that client was last sent.
 * CreationValue describes the entity for its creation message; SendState then reports a hazard's
 * position or a creature's full transform, with flags for what differs from the state before.
 */
using Wildkin.LocalServer.Simulation;
using static Wildkin.Common.Records.NetworkTransformData;

namespace Wildkin.LocalServer.Replication;

/// <summary>An entity as one client knows it.</summary>
internal sealed class Replica(short id, Entity entity)
{
    private const ChangeFlags EVERYTHING = (ChangeFlags)byte.MaxValue;

    /// <summary>
    /// Null until the first state has gone out, which therefore keeps all its flags.
    /// </summary>
    private NetworkTransformData? _sent;
    /// <summary>
    /// Starts at the place of creation, so a hazard that has been at rest since then sends nothing.
    /// </summary>
    private Vector2 _sentPosition = entity.Position;

    public short Id { get; } = id;
    public Entity Entity { get; } = entity;

    /// <summary>
    /// The last case casts, so an entity that is neither a Prop nor an Animal must be a Creature.
    /// </summary>
    public object CreationValue(Animal viewer) => Entity switch
    {
        Prop prop => prop.CreationValue,
        Animal animal => new AnimalInstantiateData
        {
            nickname = animal.Nickname,

            // A client takes its own animal's list for the persistent abilities, and the others' for their looks.
            chosenAbilities = [.. animal.Abilities.Where(a => animal != viewer || a == animal.Perk).Select(a => a.Id)],
            transform = Describe(animal, viewer),
            skinBackColor = animal.BodyColor,
        },
        _ => new AnimalInstantiateData { nickname = "", chosenAbilities = [], transform = Describe((Creature)Entity, viewer) },
    };

    /// <summary>Sends this tick's state, if the entity is of a kind that has one.</summary>
    public void SendState(Outbox outbox, Animal viewer)
    {
        // What has come to rest in this tick still owes its last step.
        if (Entity is Hazard hazard && (hazard.IsMoving || hazard.Position != _sentPosition))
        {
            // In the tick when a hazard stops, its position still differs from the one sent, so it
            // is sent once more; from the next tick on the two are equal and it falls silent.
            _sentPosition = Entity.Position;
            outbox.State(Id, new SimpleProjectileTransformData(Entity.Position));
        }
        else if (Entity is Creature creature)
        {
            var state = Describe(creature, viewer);
            // Describe flags everything; from the second state on, the flags are narrowed to the
            // differences. A creature's state is sent even when none are left.
            if (_sent is { } sent)
                state.changes = Differences(sent, state);

            _sent = state;
            outbox.State(Id, state);
        }
    }

    /// <summary>
    /// The danger is judged from the viewer's side, and a threat to the viewer is tested first, so
    /// it wins if each could harm the other. Creatures that are not animals count as normal.
    /// </summary>
    private static NetworkTransformData Describe(Creature creature, Animal viewer)
    {
        var animal = creature as Animal;
        return new NetworkTransformData(
            creature.Position, creature.Rotation, MathF.Abs(creature.Speed), creature.Mass, creature.Opacity, creature.Flags,
            animal?.Skin ?? SkinID.doggy, animal?.HasCrown ?? false)
        {
            changes = EVERYTHING,
            dangerType = animal is null ? DangerType.normal
                : animal.IsDangerousTo(viewer) ? DangerType.dangerous
                : viewer.IsDangerousTo(animal) ? DangerType.safe
                : DangerType.normal,
        };
    }

    /// <summary>
    /// An animal that only turns on the spot yields rotation alone, and one that does nothing
    /// yields 0.
    /// </summary>
    private static ChangeFlags Differences(in NetworkTransformData sent, in NetworkTransformData state) =>
        (state.position.Value != sent.position.Value ? ChangeFlags.position : 0)
        | (state.rotation.Value != sent.rotation.Value ? ChangeFlags.rotation : 0)
        | (state.speed.Value != sent.speed.Value ? ChangeFlags.speed : 0)
        | (state.mass != sent.mass ? ChangeFlags.mass : 0)
        | (state.opacity.Value != sent.opacity.Value ? ChangeFlags.opacity : 0)
        | (state.animState != sent.animState ? ChangeFlags.animState : 0)
        | (state.hasCrown != sent.hasCrown ? ChangeFlags.hasCrown : 0);
}
