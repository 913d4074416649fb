/*
 * Sets up a bush from one packed number and lets Canopy turn it see-through. Configure unpacks
 * colour and size, then scales the sprite, the shadow and the trigger circle together. The trigger
 * callbacks pass straight on to Canopy, which works on the bush's animator.
 */
using KelEngine.Platform.Animation;
using KelEngine.Platform.Physics;
using Wildkin.Common;
using Wildkin.Common.Compression;
using Wildkin.Effects;

namespace Wildkin.Controllers;

/// <summary>A bush to hide under. It turns see-through over the own animal.</summary>
public sealed class BushController : WorldObject, ITriggerListener
{
    public Animator bushAnimator = null!;
    public AnimatorResetter animatorResetter = null!;
    public SpriteRenderer bush = null!;
    public SpriteRenderer shadow = null!;
    public CircleCollider circleCollider = null!;
    public Vector2 shadowShift = new(-0.3f, -0.4f);
    public Color shadowColor = new(0, 0, 0, 0.5f);
    public BushColorData[] bushColorData = [];

    private Dictionary<BushColor, Color> _bushColorDataDictionary = null!;
    private float _colliderRadius;

    public readonly record struct BushColorData(BushColor bushColor, Color color);

    protected override void OnCreate()
    {
        // Two entries for the same colour throw here, when the bush is created.
        _bushColorDataDictionary = bushColorData.ToDictionary(data => data.bushColor, data => data.color);
        // Configure scales from this untouched radius. Scaling the collider's present radius would
        // add up each time the bush is configured.
        _colliderRadius = circleCollider.Radius;
    }

    public override void ResetState() => animatorResetter.ResetToDefault(setEmptyState: true);

    public void OnTriggerStay(Collider other) => Canopy.OnStay(bushAnimator, other);

    public void OnTriggerExit(Collider other) => Canopy.OnExit(bushAnimator, other);

    protected override void Configure(object? creationValue)
    {
        // Without a packed short the bush keeps the look and the radius it has.
        if (creationValue is not short packed)
            return;

        CompressedStruct.DecompressBushData(packed, out var bushColor, out var normalizedScale);
        var scale = Maths.Lerp(Config.LandscapeConfig.bushMinScale, Config.LandscapeConfig.bushMaxScale, normalizedScale);
        SceneryParts.ScaleWithShadow(bush, shadow, scale, shadowShift);
        // A radius of 2 with a scale of 1.5 across gives 3. Only X counts, since a circle has a
        // single radius.
        circleCollider.Radius = _colliderRadius * scale.X;
        bush.Color = _bushColorDataDictionary.GetValueOrDefault(bushColor, bush.Color);
        shadow.Color = shadowColor;
    }
}
