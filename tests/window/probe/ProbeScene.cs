/*
 * Builds the scene that the window tests photograph and that the headless painter repeats for
 * comparison. Build adds the input reporter and the camera, then the world sprites and the
 * interface canvas. The sprites cover sorting, blending, tiling, minification and masks, each at a
 * fixed place that the tests probe by coordinates, so moving one means changing its expected
 * points too.
 */
using KelEngine.Platform;
using KelEngine.Platform.Rendering;
using KelEngine.Platform.Scenes;
using Wildkin.Testing;

namespace Wildkin.Window.Tests;

/// <summary>One of everything that the window can draw, in plain colours. At 640x360 a world unit is a screen pixel.</summary>
internal static partial class ProbeScene
{
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    private static readonly Sprite Disc = TestArt.Sprite("disc");

    public static void Build(Scene scene)
    {
        var root = scene.Add("Probe");
        root.Add<InputReporter>();
        // The size is half the visible height. Centred on (320, 180), the camera shows 0 to 640
        // across and 0 to 360 up.
        var camera = root.AddChild("Camera").Add(new Camera { OrthographicSize = 180, BackgroundColor = Grey });
        camera.Transform.Position = new Vector3(320, 180, 0);

        AddWorld(root);
        AddInterface(root.AddChild("Canvas"));
    }

    private static void AddWorld(SceneObject root)
    {
        // Red spans 20 to 80 and green 50 to 110. In the overlap red must win by its sorting
        // order, although green is added later.
        root.AddSprite(Red, 50, 300, size: 60).SortingOrder = 1;
        root.AddSprite(Green, 80, 300, size: 60).SortingOrder = 0;
        // Half blue over the grey background gives 0.25, 0.25, 0.75.
        root.AddSprite(Blue.WithAlpha(0.5f), 150, 300, size: 40);

        AddMasked(root, MaskInteraction.VisibleInsideMask, 230, 300, size: 60);
        AddMasked(root, MaskInteraction.VisibleOutsideMask, 310, 300, size: 60);

        var ground = root.AddSprite(Color.White, 420, 300, size: 80);
        ground.Sprite = TestArt.Sprite("chequer");
        // Two repeats over 80 units make each tile 40 wide. The changed copy of the material
        // leaves the one it came from as it was.
        ground.Material = ground.Material with { TextureScale = new Vector2(2, 2) };

        var shrunk = root.AddSprite(Green, 520, 300, size: 20);
        shrunk.Sprite = TestArt.Sprite("stripes");

        // More masks than the stencil buffer has values. The last is tested where the first left its value.
        AddMasked(root, MaskInteraction.VisibleInsideMask, 590, 300, size: 40).Color = Red;
        // With 254 masks between them, the last comes 255 after the first, as many as an 8-bit
        // stencil has values besides zero. They stand in two rows of 127, clear of the points that
        // the tests check.
        for (var i = 0; i < 254; i++)
            AddMasked(root, MaskInteraction.VisibleInsideMask, 10 + i % 127 * 4.8f, 240 + i / 127 * 6, size: 4);
        // This mask has a radius of 8, the first one 20. At (604, 300), 14 from the centre, only a
        // leftover of the first could let blue through, so red must stay.
        AddMasked(root, MaskInteraction.VisibleInsideMask, 590, 300, size: 40, maskShare: 0.4f);
    }

    /// <summary>
    /// Puts a blue sprite and its disc mask into a sorting group of their own, so that the mask
    /// applies to this sprite alone. The mask is the sprite's child and takes its place and size,
    /// reduced by the share.
    /// </summary>
    private static SpriteRenderer AddMasked(
        SceneObject root, MaskInteraction interaction, float x, float y, float size, float maskShare = 1)
    {
        var group = root.AddChild("Group");
        group.Add<SortingGroup>();
        var sprite = group.AddSprite(Blue, x, y, size);
        sprite.MaskInteraction = interaction;
        sprite.Object.AddChild("Mask").Add(new SpriteMask { Sprite = Disc }).Transform.LocalScale *= maskShare;
        return sprite;
    }
}
