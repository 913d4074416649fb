using KelEngine.Events;
using KelEngine.Helpers;
using Wildkin.Common;
using Wildkin.Content.Animals;
using Wildkin.Content.Screens;
using Wildkin.Events.Aggregators;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Content.World;

/// <summary>
/// The glade behind the menu, where animals graze until a match takes its place. It is scaled with the interface, so that
/// the animals keep to the patches that the menu's cards leave free, in one orientation or the other.
/// </summary>
internal sealed class MenuBackdrop : EventListener
{
    /// <summary>Of the interface, to one of the glade's.</summary>
    private const float DESIGN_UNITS = 60;

    private const int FRUIT_IN_PATCH = 5;
    private const int FLOWERS = 70;
    private const int LOOSE_FRUIT = 36;

    private static readonly Vector2 Reach = new(14, 13);
    private static readonly Vector2 PatchReach = new(2.1f, 0.95f);

    private static readonly (SkinID Skin, float Radius, Vector2 Patch)[] Residents =
    [
        (SkinID.tiger, 0.95f, new(-6.8f, -4.6f)),
        (SkinID.foxy, 0.6f, new(-8.3f, 3.5f)),
        (SkinID.eleph, 0.75f, new(5.9f, -4.7f)),
        (SkinID.birdy, 0.5f, new(8.4f, 3.3f)),
        (SkinID.cow, 0.8f, new(-0.6f, -9.2f)),
        (SkinID.doggy, 0.55f, new(0, 9.2f)),
    ];

    public static SceneObject Build()
    {
        var glade = new SceneObject("Menu backdrop");
        glade.Add<MenuBackdrop>();
        var sparkles = glade.Add<Sparkles>();
        Plant(glade);
        for (var i = 0; i < FLOWERS; i++)
            Props.Flower(glade, Scatter(i) * Reach, Cycle<FlowerColor>(i));
        for (var i = FLOWERS; i < FLOWERS + LOOSE_FRUIT; i++)
            Props.Fruit(glade, Scatter(i) * Reach, Cycle<FruitColor>(i), 0.85f);

        foreach (var (number, (skin, radius, patch)) in Residents.Index())
        {
            var fruit = Enumerable.Range(number * FRUIT_IN_PATCH, FRUIT_IN_PATCH)
                .Select(i => Props.Fruit(glade, patch + Scatter(i) * PatchReach, Cycle<FruitColor>(i), 0.85f));
            var rig = Props.Animal(glade, patch, radius, heading: 200 + 110 * number, skin, out var body);
            body.Object.Add(new Grazer(rig, radius, [.. fruit], sparkles));
            rig.Animator.Object.Add(new VisibilityDrivenActivator { renderer = AddExtent(body.Object) });
        }

        return glade;
    }

    protected override void OnCreate() => Listen(EventAggregator.OnGUIStateChanged, (_, e) =>
    {
        if (e.toState == GUIState.game)
            Object.Destroy();
    });

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera)
            return;

        var view = camera.View.Size;
        var fit = Math.Min(Math.Max(view.X, view.Y) / Theme.DesignSize.X, Math.Min(view.X, view.Y) / Theme.DesignSize.Y);
        if (!Maths.Approximately(Transform.LocalScale.X, DESIGN_UNITS * fit))
            Transform.LocalScale = new Vector3(DESIGN_UNITS * fit);
    }

    /// <summary>A square too faint to see, by which an animal out of view is spared its animation.</summary>
    private static SpriteRenderer AddExtent(SceneObject body)
    {
        var extent = body.AddPart(Sprite.White, Depth.Grass, Color.White.WithAlpha(0.001f));
        extent.Transform.LocalScale = new Vector3(4 * AnimalRig.BODY_RADIUS);
        return extent;
    }

    private static void Plant(SceneObject glade)
    {
        Props.Tree(glade, new(10.6f, -5.7f), 0.9f, TreeColor.green);
        Props.Tree(glade, new(-12.6f, 1.2f), 0.85f, TreeColor.pink);
        Props.Tree(glade, new(5.9f, -10.6f), 0.85f, TreeColor.pink);
        Props.Tree(glade, new(-7.6f, 9.2f), 0.9f, TreeColor.green);
        Props.Bush(glade, new(-10.4f, -5.6f), 0.65f, BushColor.green);
        Props.Bush(glade, new(5.6f, 6.1f), 0.5f, BushColor.green);
        Props.Bush(glade, new(11.3f, 0.6f), 0.6f, BushColor.yellow);
        Props.Bush(glade, new(-5.5f, -10.2f), 0.65f, BushColor.green);
        Props.Stone(glade, new(-3.3f, -5.3f), 0.25f);
        Props.Stone(glade, new(5.2f, 0.4f), 0.28f);
        Props.Stone(glade, new(4.4f, 8.7f), 0.22f);
    }

    /// <summary>A point from -1 to 1. Steps by these two irrational fractions never bunch up, as random points would.</summary>
    private static Vector2 Scatter(int index) =>
        2 * new Vector2((0.5f + 0.7548777f * index) % 1, (0.5f + 0.5698403f * index) % 1) - Vector2.One;

    private static T Cycle<T>(int index) where T : struct, Enum => Enum.GetValues<T>()[index % Enum.GetValues<T>().Length];
}
