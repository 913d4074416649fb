/*
 * Builds a tree from a packed int and fades it out when it is eaten. Configure unpacks type,
 * colour and size, and TransformType spreads them over the bole, three leaf layers, their shadows
 * and the trigger circle. Trigger callbacks go to Canopy until treeEaten sets the animator's
 * isFading. From then on IsEnding holds off a removal by the server, and OnFadingAnimationOver
 * removes the tree.
 */
using KelEngine.Platform.Animation;
using KelEngine.Platform.Physics;
using Wildkin.Common;
using Wildkin.Common.Compression;
using Wildkin.Common.Protocol;
using Wildkin.Effects;

namespace Wildkin.Controllers;

/// <summary>A tree of three layers of leaves. It turns see-through over the own animal, and fades when it is eaten.</summary>
public sealed class TreeController : LingeringWorldObject, ITriggerListener
{
    private static readonly int IsFading = Animator.Hash("isFading");

    public Animator treeAnimator = null!;
    public AnimatorResetter animatorResetter = null!;
    public SpriteRenderer treeBole = null!;
    public SpriteRenderer treeBottom = null!;
    public SpriteRenderer shadowBottom = null!;
    public SpriteRenderer treeMiddle = null!;
    public SpriteRenderer shadowMiddle = null!;
    public SpriteRenderer treeTop = null!;
    public SpriteRenderer shadowTop = null!;
    public CircleCollider circleCollider = null!;
    public Sprite treeBottomSprite = null!;
    public Sprite treeMiddleSprite = null!;
    public Sprite treeTop1Sprite = null!;
    public Sprite treeTop2Sprite = null!;
    public Sprite treeTop3Sprite = null!;
    public Vector2 shadowShiftSmall = new(-0.3f, -0.4f);
    public Vector2 shadowShiftMedium = new(-1.2f, -1.6f);
    public Vector2 shadowShiftLarge = new(-1.5f, -2);
    /// <summary>
    /// Used for small trees, while medium and large ones share colliderRadiusLarge. Both are radii
    /// at a scale of 1: at 1.5 across they give 2.7 and 4.5.
    /// </summary>
    public float colliderRadiusMedium = 1.8f;
    public float colliderRadiusLarge = 3;
    public Color shadowColor = new(0, 0, 0, 0.5f);
    public float sizeRandomization = 0.05f;
    public TreeColorData[] treeColorData = [];

    private Dictionary<TreeColor, Color> _treeColorDataDictionary = null!;

    public readonly record struct TreeColorData(TreeColor treeColor, Color color);

    /// <summary>
    /// The animator's bool is the only record of the fading, so the trigger callbacks and the
    /// removal rule can't disagree about it.
    /// </summary>
    protected override bool IsEnding => treeAnimator.GetBool(IsFading);

    protected override void OnCreate() =>
        _treeColorDataDictionary = treeColorData.ToDictionary(data => data.treeColor, data => data.color);

    public override void OnRPC(OperationCodes opCode, Dictionary<byte, object?> opParams)
    {
        if (opCode != OperationCodes.treeEaten)
            return;

        treeAnimator.SetBool(IsFading, true);
        // ResetState has to switch the collider on again, or a reused tree would never turn
        // see-through.
        circleCollider.Enabled = false;
    }

    public override void ResetState()
    {
        base.ResetState();
        circleCollider.Enabled = true;
        animatorResetter.ResetToDefault(setEmptyState: true);
    }

    public void OnFadingAnimationOver() => Remove();

    public void OnTriggerStay(Collider other)
    {
        // A fading tree keeps the transparency it had, so that isTransparent doesn't change in the
        // middle of the fade.
        if (!IsEnding)
            Canopy.OnStay(treeAnimator, other);
    }

    public void OnTriggerExit(Collider other)
    {
        if (!IsEnding)
            Canopy.OnExit(treeAnimator, other);
    }

    protected override void Configure(object? creationValue)
    {
        if (creationValue is not int packed)
            return;

        CompressedStruct.DecompressTreeData(packed, out var treeType, out var treeColor, out var normalizedScale);
        TransformType(treeType, treeColor, normalizedScale);
    }

    private void TransformType(TreeType treeType, TreeColor treeColor, float normalizedScale)
    {
        var landscape = Config.LandscapeConfig;
        var scale = Maths.Lerp(landscape.treeMinScale, landscape.treeMaxScale, normalizedScale);
        var isSmall = treeType == TreeType.small;
        treeBole.Transform.LocalScale = scale.WithZ(1);
        // The lowest layer throws the longest shadow: (-1.2, -1.6) on a small tree and (-1.5, -2)
        // on the others, against (-0.3, -0.4) for the layers above, each multiplied by the scale.
        SceneryParts.ScaleWithShadow(treeBottom, shadowBottom, scale, isSmall ? shadowShiftMedium : shadowShiftLarge);
        SceneryParts.ScaleWithShadow(treeMiddle, shadowMiddle, scale, shadowShiftSmall);
        SceneryParts.ScaleWithShadow(treeTop, shadowTop, scale, shadowShiftSmall);

        // The tree's angle stands in for luck, so that every player sees the same tree.
        var angle = Transform.Rotation;
        // A tree at 7 degrees gets its middle at 70 and its top at 105. Each shadow turns with its
        // layer, so that the outlines match.
        treeMiddle.Transform.Rotation = shadowMiddle.Transform.Rotation = 10 * angle;
        treeTop.Transform.Rotation = shadowTop.Transform.Rotation = 15 * angle;
        if (isSmall)
        {
            // A small tree leaves out the widest sprite: each layer shows one from further up,
            // with the middle sprite at the bottom. A type that fits neither branch keeps its
            // sprites and radius.
            SetLayers(treeMiddleSprite, treeTop2Sprite, treeTop3Sprite, colliderRadiusMedium * scale.X);
        }
        else if (treeType is TreeType.medium or TreeType.large)
        {
            var top = treeType == TreeType.large ? treeTop1Sprite : treeTop2Sprite;
            SetLayers(treeBottomSprite, treeMiddleSprite, top, colliderRadiusLarge * scale.X);
            // The sine lies between -1 and 1, so at 0.05 the factor runs from 1 to 1.1, and an
            // angle of 0 gives 1.05. It only scatters the sizes; the same angle gives the same
            // factor.
            var factor = 1 + sizeRandomization * (1 + MathF.Sin(30 * angle));
            // ScaleWithShadow has just set both scales afresh, so the factor doesn't pile up when
            // the tree is configured again. The shadow is multiplied and the layer copies the
            // result, which keeps the two equal.
            treeMiddle.Transform.LocalScale = shadowMiddle.Transform.LocalScale *= factor;
        }

        // The leaves share one colour, and the bole is left alone. With no entry for the colour,
        // the leaves keep their tint.
        if (_treeColorDataDictionary.TryGetValue(treeColor, out var color))
            treeBottom.Color = treeMiddle.Color = treeTop.Color = color;
        shadowBottom.Color = shadowMiddle.Color = shadowTop.Color = shadowColor;
    }

    private void SetLayers(Sprite bottom, Sprite middle, Sprite top, float colliderRadius)
    {
        // Each shadow gets the sprite of its layer, so the two must be swapped together.
        treeBottom.Sprite = shadowBottom.Sprite = bottom;
        treeMiddle.Sprite = shadowMiddle.Sprite = middle;
        treeTop.Sprite = shadowTop.Sprite = top;
        circleCollider.Radius = colliderRadius;
    }
}
