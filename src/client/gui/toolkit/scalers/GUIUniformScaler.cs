namespace KelEngine.GUI;

/// <summary>Scales its object evenly by a factor that follows from the screen's size.</summary>
public abstract class GUIUniformScaler : Component
{
    private float _prevScale;

    protected abstract float Scale { get; }

    protected override void LateUpdate()
    {
        var scale = Scale;
        if (scale == _prevScale || scale == 0)
            return;

        Transform.LocalScale = new Vector3(scale, scale, 1);
        _prevScale = scale;
    }
}
