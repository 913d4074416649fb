/*
 * Assigning Opacity drives everything here. The first assignment records the start colours of
 * sprites, shadows and outlines; each one then clamps the value, switches the masks if the
 * threshold was crossed, and derives the alphas from the recorded colours, so repeated fades do
 * not compound. The recorded arrays match the public ones by index, so those must keep their
 * length and order after the first assignment.
 */
namespace KelEngine.Effects;

/// <summary>Fades a figure's sprites and labels as one. While it is see-through, masks hide where its parts overlap.</summary>
public sealed class OpacityChanger : Component
{
    public SpriteRenderer[] spriteRenderers = [];
    public Graphic[] guiRenderers = [];
    public ShadowData[] shadows = [];
    public OutlineData[] outlines = [];
    public SpriteMask[] antiOverlayOpacityMasks = [];
    public AntiOverlayMaskedData[] antiOverlayMaskedRenderers = [];
    public float antiOverlayThreshold = 1;
    public float minOpacity;
    public float maxOpacity = 1;

    private readonly List<AntiOverlayMaskedData> _masked = [];
    private bool _isInitialized;
    private bool _isMaskEnabled;
    private Color[] _spriteRenderersStartColors = [];
    private Color[] _shadowsStartColors = [];
    private Color[] _outlinesStartColors = [];
    private float _opacity = 1;

    public readonly record struct ShadowData(DropShadow shadow, float minAlpha = 0);

    public readonly record struct OutlineData(Label outline, float minAlpha = 0);

    /// <summary>With a <paramref name="conditionObject"/>, the renderer is masked only if that is active.</summary>
    public readonly record struct AntiOverlayMaskedData(
        SpriteRenderer maskedRenderer, MaskInteraction maskInteraction, SceneObject? conditionObject = null,
        int sortingOrderIncrement = 0);

    public float Opacity
    {
        get => _opacity;
        set
        {
            if (!_isInitialized)
                RecordColors();

            // Math.Clamp throws if minOpacity exceeds maxOpacity. A maximum above 1 is kept in the
            // property, but the colours get at most 1.
            _opacity = Math.Clamp(value, minOpacity, maxOpacity);
            // The comparison binds before the inequality, so masks switch only on a crossing. With
            // the default threshold, 0.99 turns them on and 1 turns them off.
            if (_isMaskEnabled != _opacity < antiOverlayThreshold)
                SwitchMasks(!_isMaskEnabled);
            Fade(Maths.Clamp01(_opacity));
        }
    }

    private void RecordColors()
    {
        _isInitialized = true;
        _spriteRenderersStartColors = [.. spriteRenderers.Select(renderer => renderer.Color)];
        _shadowsStartColors = [.. shadows.Select(data => data.shadow.Color)];
        _outlinesStartColors = [.. outlines.Select(data => data.outline.OutlineColor)];
    }

    private void SwitchMasks(bool isOn)
    {
        _isMaskEnabled = isOn;
        foreach (var mask in antiOverlayOpacityMasks)
            mask.Enabled = isOn;

        // What is undone is what was done, whatever has become of the conditions since.
        foreach (var data in _masked)
        {
            // The interaction becomes None whatever it was before, while the order is subtracted,
            // so shifts made elsewhere in the meantime survive.
            data.maskedRenderer.MaskInteraction = MaskInteraction.None;
            data.maskedRenderer.SortingOrder -= data.sortingOrderIncrement;
        }

        _masked.Clear();
        foreach (var data in isOn ? antiOverlayMaskedRenderers : [])
        {
            if (data.conditionObject is { ActiveInHierarchy: false })
                continue;

            data.maskedRenderer.MaskInteraction = data.maskInteraction;
            data.maskedRenderer.SortingOrder += data.sortingOrderIncrement;
            _masked.Add(data);
        }
    }

    private void Fade(float opacity)
    {
        // A start alpha of 0.8 at opacity 0.5 gives 0.4. The sprite's current red, green and blue
        // are kept.
        for (var i = 0; i < spriteRenderers.Length; i++)
            spriteRenderers[i].Color = spriteRenderers[i].Color.WithAlpha(_spriteRenderersStartColors[i].A * opacity);
        // No start alpha is recorded for these, so theirs becomes the opacity itself.
        foreach (var graphic in guiRenderers)
            graphic.Color = graphic.Color.WithAlpha(opacity);
        for (var i = 0; i < shadows.Length; i++)
            shadows[i].shadow.Color = Faded(_shadowsStartColors[i], shadows[i].minAlpha);
        for (var i = 0; i < outlines.Length; i++)
            outlines[i].outline.OutlineColor = Faded(_outlinesStartColors[i], outlines[i].minAlpha);

        // With minAlpha 0.2 and a start alpha of 0.6, opacity 0.5 gives 0.4.
        Color Faded(Color start, float minAlpha) => start.WithAlpha(float.Lerp(minAlpha, start.A, opacity));
    }
}
