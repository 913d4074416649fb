/*
 * Gives a fruit its fixed size and a colour from its variant; Animal.Feed does the eating and adds
 * MASS, or 3 more for a herbivore.
 */
namespace Wildkin.LocalServer.Simulation;

/// <summary>The food that lies about.</summary>
internal sealed class Fruit : Prop
{
    public const int MASS = 5;

    public Fruit(World world, uint variant) : base(world)
    {
        Radius = 0.25f;
        CreationValue = (FruitColor)(variant % ((int)FruitColor.blue + 1));
    }

    public override ObjectTypeID Type => ObjectTypeID.fruit;
    public override object CreationValue { get; }
}
