/*
 * Checks three components that change how renderers look and later undo it: BatchingSaver swaps
 * materials, LayerOrderChanger shifts sorting orders, and OpacityChanger scales alphas and
 * switches masks. Each test adds renderers to a headless engine, hands them to the component,
 * drives it and reads the values back from the renderers.
 */
using KelEngine.Effects;
using KelEngine.Platform;
using KelEngine.Platform.Rendering;
using KelEngine.Platform.UI;
using Wildkin.Testing;

namespace Wildkin.Client.Tests.Effects;

public sealed class EffectTests : IDisposable
{
    private readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ARendererKeepsItsLookInItsOwnMaterialAndGetsTheSharedOneBack()
    {
        var shared = new Material { TextureScale = new(3, 2) };
        var sprite = _engine.Add(new SpriteRenderer { Material = shared });
        var saver = _engine.Add(new BatchingSaver { renderer = sprite });

        saver.SwitchToDedicatedMaterial();
        Assert.NotSame(shared, sprite.Material);
        // The dedicated material is another object with equal values, TextureScale included, so
        // the switch alone does not alter the look.
        Assert.Equal(shared, sprite.Material);

        saver.SwitchToSharedMaterial();
        Assert.Same(shared, sprite.Material);
    }

    [Fact]
    public void IncrementsAddUpAndEachIsUndoneByItself()
    {
        var sprite = _engine.Add(new SpriteRenderer { SortingOrder = 10 });
        var mask = _engine.Add(new SpriteMask { BackSortingOrder = 9, FrontSortingOrder = 11 });
        var changer = _engine.Add(new LayerOrderChanger { renderers = [sprite], spriteMasks = [mask] });

        changer.PushIncrement("a", 5);
        changer.PushIncrement("a", 50);
        changer.PushIncrement("b", 3);
        changer.PushIncrement("brief", -100, duration: 0.5f);
        // 10 + 5 + 3 - 100 = -82. The second push under "a" is ignored: its 50 is neither added
        // nor put in place of the 5.
        Assert.Equal(-82, sprite.SortingOrder);

        _engine.Run(0.55);
        Assert.Equal(5, changer.PopIncrement("a"));
        // "brief" ran out after its 0.5 seconds and gave the 100 back, and "a" has just taken its
        // 5 away. What is left is the 3 of "b" on top of 9, 10 and 11.
        Assert.Equal((12, 13, 14), (mask.BackSortingOrder, sprite.SortingOrder, mask.FrontSortingOrder));
        Assert.Throws<KeyNotFoundException>(() => changer.PopIncrement("a"));
        changer.PopAll();
        Assert.Equal(10, sprite.SortingOrder);
    }

    [Fact]
    public void OpacityIsClampedAndScalesTheFirstAlphasButKeepsLaterTints()
    {
        var sprite = _engine.Add(new SpriteRenderer { Color = Color.White.WithAlpha(0.5f) });
        var label = _engine.Add(new Label { Shadow = new DropShadow(Color.Black, Vector2.One) });
        var changer = _engine.Add(new OpacityChanger
        {
            spriteRenderers = [sprite],
            guiRenderers = [label],
            shadows = [new(label.Shadow!, minAlpha: 0.5f)],
            outlines = [new(label)],
            minOpacity = 0.25f,
        });

        changer.Opacity = 0.5f;
        sprite.Color = new Color(1, 0, 0);
        changer.Opacity = 0;
        // Opacity 0 is raised to 0.25 and multiplies the alpha the sprite had at first: 0.5 × 0.25
        // = 0.125. Of the colour set in between, the red stays but its alpha of 1 does not count.
        Assert.Equal(new Color(1, 0, 0, 0.125f), sprite.Color);
        // The shadow fades towards its minAlpha instead of zero: 0.5 + (1 - 0.5) × 0.25 = 0.625.
        Assert.Equal((0.25f, 0.625f, 0.25f), (label.Color.A, label.Shadow!.Color.A, label.OutlineColor.A));
        changer.Opacity = 2;
        Assert.Equal((1, 0.5f), (changer.Opacity, sprite.Color.A));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MasksAreUndoneAsTheyWereDoneThoughTheConditionChanged(bool isActiveAtFirst)
    {
        var sprite = _engine.Add(new SpriteRenderer { SortingOrder = 1 });
        var mask = _engine.Add(new SpriteMask { Enabled = false });
        var condition = _engine.Engine.Scenes.Active.Add("Wings");
        var changer = _engine.Add(new OpacityChanger
        {
            antiOverlayOpacityMasks = [mask],
            antiOverlayMaskedRenderers = [new(sprite, MaskInteraction.VisibleOutsideMask, condition, sortingOrderIncrement: 4)],
        });

        condition.SetActive(isActiveAtFirst);
        changer.Opacity = 0.5f;
        condition.SetActive(!isActiveAtFirst);
        // The masks are already on, so the condition is not asked again and the order stays at 1 +
        // 4 = 5, or at 1.
        changer.Opacity = 0.4f;
        Assert.Equal((true, isActiveAtFirst ? 5 : 1), (mask.Enabled, sprite.SortingOrder));

        changer.Opacity = 1;
        // Going by the condition as it is now would leave 5 in the first case and give 1 - 4 = -3
        // in the second.
        Assert.Equal((false, 1, MaskInteraction.None), (mask.Enabled, sprite.SortingOrder, sprite.MaskInteraction));
    }
}
