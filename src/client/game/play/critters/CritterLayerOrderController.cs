/*
 * Shifts a critter's draw order while certain animation flags are set. Each of the four flags has
 * its own id, under which HandleAnimationChange pushes an increment when the flag goes on and pops
 * it when it goes off, so overlapping flags do not remove each other's. Reset drops them all for
 * the next use.
 */
using KelEngine.Effects;
using static Wildkin.Common.Records.NetworkTransformData;

/// <summary>Draws a critter over others while it is in the air and under them while it digs. Maximums are exclusive.</summary>
public sealed class CritterLayerOrderController : Component
{
    public int flyOrderIncrementMin;
    public int flyOrderIncrementMax;
    public int burrowOrderIncrementMin;
    public int burrowOrderIncrementMax;
    public int agilityOrderIncrementMin;
    public int agilityOrderIncrementMax;
    public int leapOrderIncrementMin;
    public int leapOrderIncrementMax;

    private LayerOrderChanger _layerOrderChanger = null!;

    protected override void OnCreate() => _layerOrderChanger = Object.Get<LayerOrderChanger>();

    public void HandleAnimationChange(AnimationState flag, bool isSet)
    {
        var (id, min, max) = flag switch
        {
            AnimationState.fly => ("flyIncrement", flyOrderIncrementMin, flyOrderIncrementMax),
            AnimationState.burrow => ("burrowIncrement", burrowOrderIncrementMin, burrowOrderIncrementMax),
            AnimationState.agility => ("agilityIncrement", agilityOrderIncrementMin, agilityOrderIncrementMax),
            AnimationState.leap => ("leapIncrement", leapOrderIncrementMin, leapOrderIncrementMax),
            _ => (null, 0, 0),
        };
        // Other flags, such as sprint, do not affect the order.
        if (id is null)
            return;

        if (isSet)
            _layerOrderChanger.PushIncrement(id, Random.Range(min, max));
        else
            _layerOrderChanger.PopIncrement(id);
    }

    public void Reset() => _layerOrderChanger.PopAll();
}
