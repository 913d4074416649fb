/*
 * Gives WorldRig a light player object. Template builds it, and fruit calls it through IPicker:
 * the meal callbacks are recorded in order, and the animal's own transform is offered as the
 * target of the flight.
 */
using KelEngine.Effects;
using KelEngine.Network.Controllers;
using KelEngine.Platform.Physics;
using KelEngine.Platform.Scenes;
using Wildkin.Controllers;
using Wildkin.Pickupable;

namespace Wildkin.Client.Tests.World;

/// <summary>As much of an animal as fruit and canopies look at. Tests move it by hand.</summary>
internal sealed class StandInAnimal : WorldObject, IPicker
{
    public static readonly Template Template = new("Animal", root =>
    {
        root.Tag = "Player";
        root.Add<KelNetworkView>();
        root.Add(new CircleCollider { IsMoving = true });
        root.Add<LayerOrderChanger>();
        // Disabled, so that its own updates do not drive the flags that tests set by hand.
        root.Add(new PlayerAnimationController { Enabled = false });
        root.Add<StandInAnimal>();
    });

    public List<string> Meals { get; } = [];

    public void OnFruitEatingStart(SceneObject fruit) => Meals.Add("start");

    public void OnFruitEatingEnd(SceneObject fruit) => Meals.Add("end");

    public Transform GetFruitTargetTransform(SceneObject fruit) => Transform;

    /// <summary>
    /// The creation value is ignored, so tests may spawn it with null.
    /// </summary>
    protected override void Configure(object? creationValue) { }
}
