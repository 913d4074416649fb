/*
 * Builds a networked fruit from two sprites on one object, a berry and a leaf. The controller
 * receives the colour table and the berry's renderer only, so a tint set through it leaves the
 * leaf alone.
 */
using KelEngine.Network.Controllers;
using Wildkin.Common;
using Wildkin.Pickupable;
using static Wildkin.Content.World.WorldParts;

namespace Wildkin.Content.World;

/// <summary>A tinted berry under a leaf that keeps its own colour.</summary>
public static class FruitTemplate
{
    /// <summary>
    /// Pairs each listed fruit colour with its tint; all fruits are given this same array.
    /// </summary>
    internal static readonly FruitController.FruitColorData[] Colors =
    [
        new(FruitColor.yellow, Color.Hex(0xFFDB3D)),
        new(FruitColor.orange, Color.Hex(0xFF9A35)),
        new(FruitColor.green, Color.Hex(0x45D07A)),
        new(FruitColor.violet, Color.Hex(0xAE72FF)),
        new(FruitColor.red, Color.Hex(0xFF5147)),
        new(FruitColor.blue, Color.Hex(0x45AEFF)),
    ];

    public static readonly Template Fruit = new("Fruit", root =>
    {
        root.Add<KelNetworkView>();
        // The berry's renderer is added while the initialiser runs, so it is on the object before
        // the controller is.
        root.Add(new FruitController
        {
            fruitsColorData = Colors,
            spriteRenderer = root.Add(new SpriteRenderer { Sprite = Art("fruit") }).At(Depth.Fruit),
        });
        root.Add(new SpriteRenderer { Sprite = Art("fruit-leaf") }).At(Depth.Fruit);
    });
}
