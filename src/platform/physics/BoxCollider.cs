namespace KelEngine.Platform.Physics;

/// <summary>A box that is scaled with its object but stays aligned with the world's axes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override Shape Shape => new(Transform.ToWorld(Offset), Vector2.Abs(Size * Transform.LossyScale.XY()) * 0.5f, 0f);
}
