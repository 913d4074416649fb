/*
 * Applies a skin and its colours to the body, tail, ears and legs, and hands the face to the other
 * methods of the class. ChangeSkin must come first, because painting reads the current skin and
 * throws without one. It swaps the parts and then repaints them through ChangeBodyColor, if a body
 * colour is known. Paint settles which parts follow that colour and which keep one of the skin's
 * own.
 */
using Wildkin.Common;
using Wildkin.Common.Config;
using Wildkin.Config;
using Wildkin.Global;

namespace Wildkin.Effects;

/// <summary>Composes an animal's look from its skin, its colour and the parts that its abilities swap in.</summary>
public sealed partial class SkinChanger : Component
{
    public Tables tables = null!;
    /// <summary>
    /// TintLegs colours the renderers in this array, while ChangeLegs gives sprites and scales to
    /// the four named legs, so a leg must be in both to get its full look.
    /// </summary>
    public SpriteRenderer[] legsSpriteRenderers = [];
    public SpriteRenderer body = null!;
    public SpriteRenderer tail = null!;
    public SpriteRenderer leftEar = null!;
    public SpriteRenderer rightEar = null!;
    public SpriteRenderer leftFrontLeg = null!;
    public SpriteRenderer leftHindLeg = null!;
    public SpriteRenderer rightFrontLeg = null!;
    public SpriteRenderer rightHindLeg = null!;
    public Color slowDownColor = new(0, 0, 1);

    /// <summary>
    /// Null until the first ChangeSkin. Skin then reads as null too, whereas CurrentSkin throws.
    /// </summary>
    private SkinData? _skin;

    public SkinID? Skin => _skin?.skinID;
    public SkinColorID? BodyColor { get; private set; }
    public LegsID? Legs { get; private set; }
    public EarsID? Ears { get; private set; }

    public bool IsSlowDown
    {
        get;
        set
        {
            field = value;
            // Slowing down recolours the legs alone. Going back takes the whole of
            // ChangeBodyColor, because the legs' usual colour depends on the skin as well as on
            // the body colour.
            if (value)
                TintLegs(slowDownColor);
            else if (BodyColor is { } bodyColor)
                ChangeBodyColor(bodyColor);
        }
    }

    /// <summary>
    /// Has no field of its own: it reads and switches the tail's object, so it also reflects what
    /// RestoreTail decided.
    /// </summary>
    public bool IsTailHidden
    {
        get => !tail.Object.ActiveSelf;
        set => tail.Object.SetActive(!value);
    }

    private static GameConfig Config => GameController.GetInstance().GameConfiguration;

    private SkinData CurrentSkin => _skin ?? throw new InvalidOperationException("The animal has no skin yet");

    public void ChangeSkin(SkinID skinID)
    {
        // Asking for the same skin again does nothing, so a tail hidden since then stays hidden.
        // Before the first skin, Skin is null and no ID equals it.
        if (Skin == skinID)
            return;

        var skin = _skin = tables.skins[skinID];
        body.Sprite = skin.bodySprite;
        tail.Sprite = skin.tailSprite;
        RestoreTail();

        // Legs and teeth that an ability chose outlast a change of skin.
        if (Legs is null)
            ChangeLegs(skin.defaultLegsID);
        if (Teeth is null)
            ChangeTeeth(skin.defaultTeethID);
        ChangeEars(skin.earsID);
        ChangeEyes(skin.eyesID);
        ChangeMouth(skin.mouthID);
        ChangeNose(skin.noseID);

        // Comes last, because Paint reads the new skin's custom colours and the new nose's
        // hasBodyColor. Without a body colour the tints stay as they are.
        if (BodyColor is { } bodyColor)
            ChangeBodyColor(bodyColor);
    }

    /// <summary>Shows the tail, if the skin has one.</summary>
    public void RestoreTail() => IsTailHidden = _skin?.tailSprite is null;

    public void ChangeBodyColor(SkinColorID bodyColorID)
    {
        // The colour outlasts its skin, in the pool too, so one that is not in the table may meet any skin.
        var isFixed = SkinsInfo.SkinsData[CurrentSkin.skinID].hasFixedColor || !Config.HasBodyColor(bodyColorID);
        Paint(isFixed ? CurrentSkin.customBodyColor : Config.GetBodyColorData(bodyColorID).color);
        // Keeps the colour that was asked for, even when the skin's own was painted, so that a
        // later skin without a fixed colour can show it.
        BodyColor = bodyColorID;
    }

    /// <summary>For an animal outside a match, which no server has given a colour.</summary>
    public void PaintInSkinColor() => Paint(CurrentSkin.customBodyColor);

    public void ChangeLegs(LegsID legsID)
    {
        var legs = tables.legs[legsID];
        // Once set, this makes ChangeSkin keep these legs and not apply the new skin's defaults.
        Legs = legsID;
        leftFrontLeg.Sprite = leftHindLeg.Sprite = rightFrontLeg.Sprite = rightHindLeg.Sprite = legs.sprite;
        leftFrontLeg.Transform.LocalScale = legs.leftFrontLegScale.WithZ();
        leftHindLeg.Transform.LocalScale = legs.leftHindLegScale.WithZ();
        rightFrontLeg.Transform.LocalScale = legs.rightFrontLegScale.WithZ();
        rightHindLeg.Transform.LocalScale = legs.rightHindLegScale.WithZ();
    }

    public void ChangeEars(EarsID earsID)
    {
        var ears = tables.ears[earsID];
        Ears = earsID;
        leftEar.Sprite = rightEar.Sprite = ears.sprite;
        Place(leftEar.Transform, ears.leftEarOffset, ears.leftEarScale);
        Place(rightEar.Transform, ears.rightEarOffset, ears.rightEarScale);
        // A skin may have no ears: an entry without a sprite hides both, and the next entry with
        // one shows them again.
        leftEar.Object.SetActive(ears.sprite is not null);
        rightEar.Object.SetActive(ears.sprite is not null);
    }

    private static void Place(Transform part, Vector2 offset, Vector2 scale)
    {
        part.LocalPosition = offset.WithZ();
        part.LocalScale = scale.WithZ();
    }

    // Alpha belongs to the opacity changer.
    private static void Tint(SpriteRenderer part, Color color) => part.Color = color.WithAlpha(part.Color.A);

    /// <summary>
    /// The body takes the colour as given, while tail and legs take it only if the skin has no
    /// custom one for them. A nose that doesn't follow the body gets white, which leaves its sprite
    /// untinted.
    /// </summary>
    private void Paint(Color color)
    {
        Tint(body, color);
        Tint(tail, CurrentSkin.hasTailCustomColor ? CurrentSkin.customTailColor : color);
        Tint(nose, _nose is { hasBodyColor: true } ? color : Color.White);
        TintLegs(CurrentSkin.haveLegsCustomColor ? CurrentSkin.customLegsColor : color);
    }

    private void TintLegs(Color color)
    {
        foreach (var leg in legsSpriteRenderers)
            Tint(leg, color);
    }
}
