namespace KelEngine.Effects;

/// <summary>Switches a renderer between the material that it shares with others and a copy of its own.</summary>
public sealed class BatchingSaver : Component
{
    public SpriteRenderer renderer = null!;

    private Material _sharedMaterial = null!;
    private Material _dedicatedMaterial = null!;

    protected override void OnCreate()
    {
        _sharedMaterial = renderer.Material;
        _dedicatedMaterial = _sharedMaterial with { };
    }

    public void SwitchToSharedMaterial() => renderer.Material = _sharedMaterial;

    public void SwitchToDedicatedMaterial() => renderer.Material = _dedicatedMaterial;
}
