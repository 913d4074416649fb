/*
 * Lists the viewer's facing line, the world's border and the circles of nearby entities, nearest
 * first, as one array of debug shapes.
 */
using Wildkin.LocalServer.Simulation;

namespace Wildkin.LocalServer.Replication;

/// <summary>The server's shapes around an animal, for the client's debug view.</summary>
internal static class ColliderReport
{
    public static PhysicsColliderInfo[] Around(Animal viewer)
    {
        // The world is centred on the origin, so half its size is one corner and sign changes give
        // the other three.
        var corner = viewer.World.Rules.WorldSize / 2;
        PhysicsColliderInfo[] fixedShapes =
        [
            new() { type = ColliderType.Raycast, vertices = [viewer.Position, viewer.Position + viewer.Direction * 3] },
            new() { type = ColliderType.OBB, vertices = [corner, new(-corner.X, corner.Y), -corner, new(corner.X, -corner.Y)] },
        ];
        var circles = viewer.World.Entities
            .Where(entity => entity is not Flower && !entity.IsRemoved && viewer.GapTo(entity) < viewer.Sight * 2)
            .OrderBy(viewer.GapTo)
            .SelectMany(ShapesOf)
            .Select(shape => new PhysicsColliderInfo
            {
                type = ColliderType.Circle,
                vertices = [],
                center = shape.Centre,
                radius = shape.Radius,
            });
        // Caps the report at 255 shapes. The two fixed ones come first and the circles by
        // distance, so the farthest are cut.
        return [.. fixedShapes.Concat(circles).Take(byte.MaxValue)];
    }

    /// <summary>
    /// A critter may consist of several circles; other entities count as their one body.
    /// </summary>
    private static IEnumerable<Circle> ShapesOf(Entity entity) =>
        entity is Critter critter ? Enumerable.Range(0, critter.ShapeCount).Select(critter.Shape) : [entity.Body];
}
