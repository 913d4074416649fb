/*
 * Lists, for each of twelve object types, the template to build it from and how many copies its
 * pool starts with.
 */
using KelEngine.Network.Controllers;
using Wildkin.Common;
using Wildkin.Content.Critters;

namespace Wildkin.Content.World;

/// <summary>The template and pool of every replicated object but the animals. Pools start at a busy view's worth.</summary>
public static class WorldTemplates
{
    /// <summary>
    /// Each ID has a single row, so a new type needs one of its own. The starting amounts add up to
    /// 368, of which fruit takes 200. Reading this field also initialises the classes that hold the
    /// templates, since the rows refer to their static fields.
    /// </summary>
    public static readonly MessageManager.NetworkTemplates[] All =
    [
        new(ObjectTypeID.fruit, FruitTemplate.Fruit, isPooled: true, poolAmount: 200),
        new(ObjectTypeID.spit, ProjectileTemplates.Spit, isPooled: true, poolAmount: 8),
        new(ObjectTypeID.footprint, ProjectileTemplates.Footprint, isPooled: true, poolAmount: 24),
        new(ObjectTypeID.bomb, BombTemplate.Bomb, isPooled: true, poolAmount: 4),
        new(ObjectTypeID.bush, SceneryTemplates.Bush, isPooled: true, poolAmount: 20),
        new(ObjectTypeID.flower, SceneryTemplates.Flower, isPooled: true, poolAmount: 60),
        new(ObjectTypeID.stone, SceneryTemplates.Stone, isPooled: true, poolAmount: 20),
        new(ObjectTypeID.tree, SceneryTemplates.Tree, isPooled: true, poolAmount: 16),
        new(ObjectTypeID.lizard, CritterTemplates.Lizard, isPooled: true, poolAmount: 4),
        new(ObjectTypeID.bird, CritterTemplates.Bird, isPooled: true, poolAmount: 4),
        new(ObjectTypeID.cat, CritterTemplates.Cat, isPooled: true, poolAmount: 4),
        new(ObjectTypeID.kangaroo, CritterTemplates.Kangaroo, isPooled: true, poolAmount: 4),
    ];
}
