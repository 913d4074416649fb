using Wildkin.LocalServer.Simulation;

namespace Wildkin.LocalServer.Replication;

/// <summary>Keeps one client told of what is around its animal, and of nothing else.</summary>
internal sealed class ClientView(World world, Outbox outbox)
{
    /// <summary>The longest window, long side over short side, that is filled in either orientation.</summary>
    private const float WIDEST_ASPECT = 2.7f;

    /// <summary>Covers the way that the camera can travel while the client holds an object's creation back.</summary>
    private const float ENTRY_MARGIN = 2;

    /// <summary>Wider, so that nothing flickers in and out at the edge.</summary>
    private const float EXIT_MARGIN = 4;

    private readonly Dictionary<Entity, Replica> _replicas = [];
    private readonly IdPool _ids = new();

    public short? IdOf(Entity entity) => _replicas.GetValueOrDefault(entity)?.Id;

    /// <summary>In this order nothing is sent about an object before its creation or after its removal.</summary>
    public void Update(Animal viewer)
    {
        CreateArrivals(viewer);
        foreach (var replica in _replicas.Values)
            replica.SendState(outbox, viewer);

        PassOnNotices(viewer);
        DestroyDepartures(viewer);
    }

    public void Close()
    {
        foreach (var entity in _replicas.Keys)
            entity.Watchers--;

        _replicas.Clear();
    }

    /// <summary>The view is a cross: a wide window laid over a tall one.</summary>
    private static bool IsNear(Entity entity, Vector2 centre, float sight, float margin)
    {
        var offset = Vector2.Abs(entity.Position - centre);
        var (across, along) = (MathF.Min(offset.X, offset.Y), MathF.Max(offset.X, offset.Y));
        var slack = margin + entity.VisibleRadius;
        return across < sight + slack && along < sight * WIDEST_ASPECT + slack;
    }

    private void CreateArrivals(Animal viewer)
    {
        // The own animal comes first: it sets the client's camera and starts its match.
        Create(viewer, viewer);
        var (centre, sight) = (viewer.Position, viewer.Sight);
        foreach (var entity in world.Entities)
        {
            if (IsNear(entity, centre, sight, ENTRY_MARGIN))
                Create(entity, viewer);
        }
    }

    private void Create(Entity entity, Animal viewer)
    {
        if (entity.IsRemoved || _replicas.ContainsKey(entity))
            return;

        var replica = new Replica(_ids.Take(), entity);
        _replicas.Add(entity, replica);
        entity.Watchers++;
        outbox.Instantiate(replica.Id, entity, entity == viewer, replica.CreationValue(viewer));

        // With this tick's regular state that makes two: a client left with a single one would count its wait as lag.
        replica.SendState(outbox, viewer);
    }

    private void PassOnNotices(Animal viewer)
    {
        foreach (var (subject, code, payload, isForOwnerOnly) in world.Notices)
        {
            if (isForOwnerOnly && subject != viewer || IdOf(subject) is not { } id)
                continue;

            if (payload is not Entity other)
                outbox.Operation(code, id, payload);
            else if (IdOf(other) is { } otherId)
                outbox.Operation(code, id, otherId);
        }
    }

    private void DestroyDepartures(Animal viewer)
    {
        var (centre, sight) = (viewer.Position, viewer.Sight);
        foreach (var (entity, replica) in _replicas)
        {
            if (!entity.IsRemoved && IsNear(entity, centre, sight, EXIT_MARGIN))
                continue;

            outbox.Operation(OperationCodes.destroy, replica.Id);
            _replicas.Remove(entity);
            _ids.Free(replica.Id);
            entity.Watchers--;
        }
    }
}
