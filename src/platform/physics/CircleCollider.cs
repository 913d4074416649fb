namespace KelEngine.Platform.Physics;

/// <summary>A circle that grows with the larger of its object's two scales.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override Shape Shape
    {
        get
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            return Shape.Circle(Transform.ToWorld(Offset), Radius * MathF.Max(scale.X, scale.Y));
        }
    }
}
