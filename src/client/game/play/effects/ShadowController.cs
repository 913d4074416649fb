namespace Wildkin.Effects;

/// <summary>Keeps shadows on the same side of their parents, however those turn.</summary>
public sealed class ShadowController : Component
{
    /// <summary>In the shadow's own units, so it grows with the shadow.</summary>
    public Vector2 shadowShift;
    public SceneObject[] shadowObjects = [];

    private Vector2? _initialShift;

    public void ResetShift()
    {
        shadowShift = _initialShift ?? shadowShift;
        UpdateShadow();
    }

    protected override void OnCreate() => _initialShift = shadowShift;

    protected override void LateUpdate() => UpdateShadow();

    private void UpdateShadow()
    {
        foreach (var shadow in shadowObjects)
        {
            var transform = shadow.Transform;
            transform.Position = (transform.Parent!.Position.XY() + shadowShift * transform.LossyScale.XY()).WithZ();
        }
    }
}
