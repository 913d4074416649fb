using KelEngine.Platform.Scenes;

namespace KelEngine.Platform.Physics;

/// <summary>A trigger shape: it is found by queries and reports contacts while it runs, but never pushes anything.</summary>
public abstract class Collider : Component
{
    /// <summary>In the object's own units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Contacts are only looked for around moving colliders; two that stand still never meet.</summary>
    public bool IsMoving { get; set; }

    public Rect Bounds => Shape.Bounds;

    internal abstract Shape Shape { get; }

    /// <summary>Whether the broad phase holds an entry for this collider.</summary>
    internal bool IsListed { get; set; }

    public bool ContainsPoint(Vector2 worldPoint) => Shape.Overlaps(Shape.Circle(worldPoint, 0f));

    /// <summary>Fills the array with the other colliders on the layers that overlap this one, and returns how many.</summary>
    public int Overlap(int layerMask, Span<Collider?> results) => Engine.Physics.Overlap(Shape, layerMask, this, results);

    public bool IsTouchingLayers(int layerMask)
    {
        Collider? first = null;
        return Overlap(layerMask, new Span<Collider?>(ref first)) > 0;
    }

    protected override void OnEnable() => Engine.Physics.Add(this);
}
