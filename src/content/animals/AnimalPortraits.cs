using Wildkin.Common;
using Wildkin.Effects;

namespace Wildkin.Content.Animals;

/// <summary>A picture of each skin for the interface, composed from the very parts that the animal is made of.</summary>
public static class AnimalPortraits
{
    /// <summary>The most at which all eleven fit one row of a texture.</summary>
    private const int PIXELS = 352;

    /// <summary>Holds the widest ears; the same for all, so that the portraits share one scale.</summary>
    private static readonly Rect Frame = Rect.Around(Vector2.Zero, new Vector2(16));

    private static readonly SpriteAtlas Atlas = new(Enum.GetValues<SkinID>().Select(Compose));

    static AnimalPortraits() => Task.Run(Atlas.PaintNow);

    /// <summary>A square around the body, with the face the right way up.</summary>
    public static Sprite Of(SkinID skin) => Atlas.Find(skin.ToString())!;

    private static Artwork Compose(SkinID skin)
    {
        var rig = AnimalRig.Mascot(new SceneObject("Sitter"), skin);
        rig.Lift.Transform.LocalRotation = 180;
        rig.Pose(SkinChanger.EyesType.normal);
        return Collage.Of(skin.ToString(), rig.Lift, Frame, PIXELS);
    }
}
