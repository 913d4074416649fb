/*
 * Recomputes a blend factor from the screen's aspect ratio in LateUpdate, and at once on enabling,
 * then writes the scale and the child's position only when either result has changed.
 */
namespace KelEngine.GUI;

/// <summary>Blends its object's scale, and a child's position, between a narrow and a wide screen.</summary>
public sealed class GUIConstantHeightScaler : Component
{
    public Transform? childTransform;
    public float minAspectRatio = 1.25f;
    public float maxAspectRatio = 2.5f;
    public Vector2 minScale = Vector2.One;
    public Vector2 maxScale = Vector2.One;
    public Vector2 minPositionDelta;
    public Vector2 maxPositionDelta;

    private Vector2 _prevScale;
    private Vector2 _prevPositionDelta;

    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        // At 1280 by 640 the ratio is 2, so with the default limits wideness is (2 - 1.25) / 1.25
        // = 0.6.
        var wideness = Maths.InverseLerp(minAspectRatio, maxAspectRatio, (float)Screen.Width / Screen.Height);
        var scale = Maths.Lerp(minScale, maxScale, wideness);
        var delta = Maths.Lerp(minPositionDelta, maxPositionDelta, wideness);
        if (scale == _prevScale && delta == _prevPositionDelta)
            return;

        Transform.LocalScale = scale.WithZ();
        childTransform?.LocalPosition = delta.WithZ();
        (_prevScale, _prevPositionDelta) = (scale, delta);
    }
}
