namespace KelEngine.Effects;

/// <summary>Keeps a mask in the shape of a sprite that may change.</summary>
public sealed class MaskUpdater : Component
{
    public SpriteMask spriteMask = null!;
    public SpriteRenderer spriteRenderer = null!;

    protected override void LateUpdate() => spriteMask.Sprite = spriteRenderer.Sprite;
}
