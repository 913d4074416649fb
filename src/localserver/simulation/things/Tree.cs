/*
 * Turns one variant number into a solid tree with a trunk radius, a canopy radius and a packed
 * creation value, then counts down its bites until the world removes it. IsEdibleBy decides who
 * may eat, and BeBittenBy does not ask again, so its caller must.
 */
namespace Wildkin.LocalServer.Simulation;

/// <summary>A solid trunk under a canopy, which a heavy animal eats in three bites.</summary>
internal sealed class Tree : Scenery
{
    private const float TRUNK_TEMPLATE_RADIUS = 0.45f;

    private readonly int _edibleFromMass;
    private readonly int _massPerBite;
    private int _bitesLeft = 3;

    public Tree(World world, uint variant) : base(world)
    {
        var (size, landscape) = (Draw(variant, 0) / 255f, world.Rules.Landscape);
        var scale = Blend(landscape.treeMinScale, landscape.treeMaxScale, size);
        (var type, var canopy, _edibleFromMass, _massPerBite) = Draw(variant, 1) switch
        {
            < 120 => (TreeType.small, 1.8f, 600, 12),
            < 205 => (TreeType.medium, 3f, 1500, 20),
            _ => (TreeType.large, 3f, 3000, 30),
        };
        Radius = TRUNK_TEMPLATE_RADIUS * scale;
        CanopyRadius = canopy * scale;
        CreationValue = CompressedStruct.CompressTreeData(type, (TreeColor)MostlyGreen(Draw(variant, 2)), size);
    }

    public override ObjectTypeID Type => ObjectTypeID.tree;
    public override object CreationValue { get; }
    public override bool IsSolid => true;

    /// <summary>
    /// A herbivore passes at any mass; another animal needs a mass of 1500 for a medium tree.
    /// </summary>
    public bool IsEdibleBy(Animal animal) => animal.Mass >= _edibleFromMass || animal.Has(AnimationState.herbivore);

    public void BeBittenBy(Animal animal)
    {
        animal.Win(_massPerBite);
        // Two bites leave 2 and then 1 and return here; the third leaves 0 and goes on to the
        // removal.
        if (--_bitesLeft > 0)
            return;

        World.Announce(this, OperationCodes.treeEaten);
        World.Remove(this);
    }
}
