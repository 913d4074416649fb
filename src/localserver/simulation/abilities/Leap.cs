namespace Wildkin.LocalServer.Simulation;

/// <summary>A long jump with a heavy landing.</summary>
internal sealed class Leap(Animal owner) : Ability(owner, AbilityID.leap, AnimationState.leap)
{
    /// <summary>
    /// Dashes forward and, when the jump ends, sends out one of three shockwaves picked by upgrade,
    /// each with a matching animation.
    /// </summary>
    private static readonly Shockwave Landing = new(Reach: 1.5f, Shove: 8);
    private static readonly Shockwave Quake = new(Reach: 2, StunSeconds: 1.4f, Shove: 2);
    /// <summary>
    /// Takes its reach of 1.5 and shove of 8 from Landing. Static fields are set in textual order,
    /// so it must stay below it.
    /// </summary>
    private static readonly Shockwave Crush = Landing with { Strength = 1.2f };

    protected override void Begin() => Owner.Dash(10, AnimationState.leap);

    protected override void End()
    {
        var (look, wave) = Upgrade switch
        {
            AbilityUpgradeID.leapStomp => (AnimationState.stompEffect, Quake),
            AbilityUpgradeID.leapDamage => (AnimationState.tramp, Crush),
            _ => (AnimationState.tramp, Landing),
        };
        Owner.Pulse(look);
        wave.Strike(Owner, Owner.Body);
    }
}
