/*
 * Strikes once, as it begins, everyone vulnerable within 3 of its owner's edge, with damage, shove
 * and stun.
 */
namespace Wildkin.LocalServer.Simulation;

/// <summary>Hurts and stuns everyone near.</summary>
internal sealed class Stomp(Animal owner) : Ultimate(owner, AbilityID.stomp, AnimationState.stompEffect)
{
    private static readonly Shockwave Wave = new(Reach: 3, Strength: 0.7f, StunSeconds: 1.6f, Shove: 2);

    protected override void Begin() => Wave.Strike(Owner, Owner.Body);
}
