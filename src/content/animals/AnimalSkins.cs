/*
 * Fills the tables behind the animals' looks: bodies with their tails, noses, mouths and leg
 * colours, and the parts that those rows refer to by ID. Skins and ears are listed by hand, while
 * teeth, legs, noses, eyes and mouths get one row for each member of their enum. Small builder
 * methods turn an ID into a row, mostly picking the sprite by the ID's own name. The tables are
 * built once, when the class is initialised.
 */
using Wildkin.Common;
using static Wildkin.Effects.SkinChanger;

namespace Wildkin.Content.Animals;

/// <summary>The eleven skins and the parts they are made of. Parts for the right side are mirrored for the left.</summary>
public static class AnimalSkins
{
    /// <summary>
    /// Shared by the mouth and teeth rows and by the mouth point that AnimalTemplate hands to the
    /// player, so moving it shifts both the art and that point.
    /// </summary>
    public static readonly Vector2 MouthCenter = new(0, 7.3f);

    /// <summary>For art that is painted in its own colours.</summary>
    private static readonly Color Painted = Color.White;
    private static readonly Color Soot = Color.Hex(0x5A4E68);
    /// <summary>
    /// Must stand above Tables, as must the colours and MouthCenter: static initialisers run in the
    /// order of the text, so a field placed below would still be zero when the rows are built.
    /// </summary>
    private static readonly Vector2 Mirror = new(-1, 1);

    /// <summary>
    /// A new member of TeethID, LegsID, NoseID, EyesID or MouthID gets a row by itself but needs
    /// art named after it. A new SkinID or EarsID needs a row written here.
    /// </summary>
    public static Tables Tables { get; } = new(
        skinData:
        [
            new SkinData(SkinID.piggy, Painted, Art("body-piggy"), Art("tail-piggy"), NoseID.piggy, MouthID.piggy)
                .WithTail(Color.Hex(0xFFA9BE)).WithLegs(Color.Hex(0xF58BA8)),
            new(SkinID.bear, Color.Hex(0xB98556), Art("body-bear"), Art("tail-stub"), NoseID.bear, MouthID.bear),
            new SkinData(SkinID.panda, Painted, Art("body-panda"), Art("tail-stub"), NoseID.bear, MouthID.panda, EyesID.panda,
                EarsID.panda).WithTail(Soot).WithLegs(Soot),
            new SkinData(SkinID.foxy, Painted, Art("body-foxy"), Art("tail-foxy"), NoseID.foxy, MouthID.foxy).WithLegs(Soot),
            new(SkinID.doggy, Color.Hex(0xF2CB8A), Art("body-doggy"), Art("tail-doggy"), NoseID.doggy, MouthID.doggy),
            new(SkinID.eleph, Color.Hex(0xAEB9D2), Art("body-eleph"), Art("tail-tuft"), NoseID.eleph, MouthID.eleph),
            new SkinData(SkinID.racoon, Painted, Art("body-racoon"), Art("tail-racoon"), NoseID.racoon, MouthID.racoon,
                EyesID.racoon).WithLegs(Soot),
            new SkinData(SkinID.birdy, Color.Hex(0x5EC4F7), Art("body-birdy"), Art("tail-birdy"), NoseID.none, MouthID.birdy)
                .WithLegs(Color.Hex(0xFFC83D)),
            new(SkinID.cow, Painted, Art("body-cow"), Art("tail-tuft"), NoseID.cow, MouthID.cow, EyesID.cow),
            Tiger(SkinID.tiger, Color.Hex(0xFFAE2B), EyesID.standard),
            Tiger(SkinID.tigerWhite, Color.Hex(0xEAF3FF), EyesID.cow),
        ],
        teethData: [.. Enum.GetValues<TeethID>().Select(Teeth)],
        legsData: [.. Enum.GetValues<LegsID>()
            .Select(id => new LegsData(id, Art($"leg-{id}"), Mirror, Mirror, Vector2.One, Vector2.One))],
        noseData: [.. Enum.GetValues<NoseID>().Select(Nose)],
        earsData: [Ears(EarsID.none, null), Ears(EarsID.panda, Art("ear-panda"))],
        eyesData: [.. Enum.GetValues<EyesID>().Select(Eyes)],
        mouthData: [.. Enum.GetValues<MouthID>().Select(Mouth)]);

    internal static Sprite Art(string name) => Sprite.Named($"animal/{name}");

    /// <summary>
    /// The ID names only the body, so tigerWhite draws animal/body-tigerWhite. Both tigers share
    /// one tail picture, told apart by the fur tint.
    /// </summary>
    private static SkinData Tiger(SkinID id, Color fur, EyesID eyes) =>
        new SkinData(id, Painted, Art($"body-{id}"), Art("tail-tiger"), NoseID.foxy, MouthID.tiger, eyes)
            .WithTail(fur).WithLegs(fur);

    /// <summary>
    /// Works on a copy, and sets the flag together with the colour so that the two stay in step.
    /// </summary>
    private static SkinData WithTail(this SkinData skin, Color color) =>
        skin with { customTailColor = color, hasTailCustomColor = true };

    private static SkinData WithLegs(this SkinData skin, Color color) =>
        skin with { customLegsColor = color, haveLegsCustomColor = true };

    private static TeethData Teeth(TeethID id) =>
        new(id, Art($"teeth-{id}"), id == TeethID.poison ? Color.Hex(0xB4F56A) : Color.White, Vector2.One, Vector2.Zero);

    // The trunk is part of the body, and long enough to lie across the open mouth.
    private static NoseData Nose(NoseID id) => new(
        id, id == NoseID.none ? null : Art($"nose-{id}"), offsetFrom: new(0, 4.9f), offsetTo: new(0, 3), Vector2.One,
        hasMask: id == NoseID.eleph, hasBodyColor: id == NoseID.eleph);

    private static EarsData Ears(EarsID id, Sprite? sprite) =>
        new(id, sprite, rightEarOffset: new(6.2f, -7.2f), leftEarOffset: new(-6.2f, -7.2f), Mirror, Vector2.One);

    private static EyesData Eyes(EyesID id) => new(
        id, Art($"eye-{id}-normal"), Art($"eye-{id}-angry"), Art($"eye-{id}-smiley"), Art($"eye-{id}-bite"),
        leftEyeOffset: new(-3.6f, 0), rightEyeOffset: new(3.6f, 0), Mirror, Vector2.One);

    /// <summary>
    /// The height is divided by WIDE_OPEN, so stretching the mouth by that factor brings it back to
    /// 1. The bird has an open picture of its own and a teeth scale of 0.8.
    /// </summary>
    private static MouthData Mouth(MouthID id) => new(
        id, Art($"mouth-{id}"), Art(id == MouthID.birdy ? "beak-open" : "mouth-open"), MouthCenter, Vector2.One,
        MouthCenter, mouthScale: new(1, 1 / AnimalAnimator.WIDE_OPEN),
        teethScale: new(id == MouthID.birdy ? 0.8f : 1), teethOffset: MouthCenter);
}
