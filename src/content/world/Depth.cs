using static Wildkin.Config.GameConfig;

namespace Wildkin.Content.World;

/// <summary>
/// Where each thing of the world is in the drawing order. Animals start at order 0 of the player layer and rise by up to
/// 10,000 in a hop, 20,000 in a leap and 30,000 in flight: a leap clears bushes, and only flight clears trees.
/// </summary>
public readonly record struct Depth(SortingLayerIDs Layer, int Order)
{
    public static readonly Depth Grass = new(SortingLayerIDs.Background, 0);
    public static readonly Depth Flower = new(SortingLayerIDs.Background, 10);
    public static readonly Depth Edge = new(SortingLayerIDs.Background, 20);
    public static readonly Depth Mark = new(SortingLayerIDs.Puddle, 0);
    public static readonly Depth Fruit = new(SortingLayerIDs.Pickupable, 0);
    public static readonly Depth Shadow = new(SortingLayerIDs.Pickupable, 10);
    public static readonly Depth Stone = new(SortingLayerIDs.Player, -100);
    public static readonly Depth Critter = new(SortingLayerIDs.Player, -60);
    public static readonly Depth Spit = new(SortingLayerIDs.Player, 5000);
    public static readonly Depth Bush = new(SortingLayerIDs.Player, 10_000);
    public static readonly Depth Tree = new(SortingLayerIDs.Player, 19_991);
    public static readonly Depth Bomb = new(SortingLayerIDs.Player, 20_000);
    public static readonly Depth Number = new(SortingLayerIDs.Projectile, 100);

    public static Depth operator +(Depth depth, int orders) => depth with { Order = depth.Order + orders };
}
