namespace KelEngine.Helpers;

/// <summary>Keeps its object on whole pixels while remembering where it was asked to be.</summary>
public sealed class PixelTransform : Component
{
    public float pixelToUnits = 0.01f;

    public Vector3 position
    {
        get;
        set
        {
            field = value;
            Transform.Position = new Vector3(Snap(value.X), Snap(value.Y), Transform.Position.Z);
        }
    }

    protected override void OnCreate() => position = Transform.Position;

    private float Snap(float coordinate) => MathF.Truncate(coordinate / pixelToUnits) * pixelToUnits;
}
