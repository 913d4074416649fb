/*
 * Creates the parts of the rig that come and go: ground marks, wake, egg and moods. The
 * constructor calls these Build methods in between those for body and face, and since each new
 * part takes the next sorting order, the order of the calls decides what covers what. The parts
 * start out hidden, by themselves or through their parent, until something such as a channel of
 * the animator shows them.
 */
using KelEngine.Platform.Animation;
using Wildkin.Content.Screens;
using Wildkin.Content.World;

namespace Wildkin.Content.Animals;

public sealed partial class AnimalRig
{
    public SpriteRenderer Hole { get; private set; } = null!;
    public SceneObject BurrowFace { get; private set; } = null!;
    public SpriteRenderer Stomp { get; private set; } = null!;
    public SpriteRenderer Ring { get; private set; } = null!;
    public SpriteRenderer Streaks { get; private set; } = null!;
    public SpriteRenderer Burst { get; private set; } = null!;
    public SpriteRenderer Flash { get; private set; } = null!;
    public SceneObject Egg { get; private set; } = null!;
    public SpriteRenderer EggTop { get; private set; } = null!;
    public SpriteRenderer EggBottom { get; private set; } = null!;
    public SpriteRenderer EggCrack { get; private set; } = null!;
    public SpriteRenderer Sweat { get; private set; } = null!;
    public SceneObject Dust { get; private set; } = null!;
    public SceneObject Stars { get; private set; } = null!;
    public SceneObject Hearts { get; private set; } = null!;
    public SceneObject Poison { get; private set; } = null!;

    /// <summary>How much of the animal shows; effects fade with it, so that they do not give a stalker away.</summary>
    public float Opacity => Skin.body.Color.A;

    private void BuildGroundMarks(SceneObject look)
    {
        // These hang from the look, outside the figure, so they stay in view when Lift is switched
        // off underground.
        Stomp = Hidden(Part(look, "stomp").At(Depth.Mark + 1));
        Hole = Hidden(Part(look, "hole").At(Depth.Shadow + 1));
        BurrowFace = Hidden(Part(look, "burrow-face", y: 1).At(Depth.Shadow + 2)).Object;
    }

    private void BuildWake()
    {
        // Needs Lift to exist, and comes before the body so that the wake is drawn behind it.
        Ring = Hidden(Part(Lift, "ring"));
        Streaks = Hidden(Part(Lift, "streaks"));
        Dust = Flurry("puff", AnimalFlurries.Dust, Theme.Cream);
        Burst = Hidden(Part(Lift, "burst"));
    }

    private void BuildEgg(SceneObject figure)
    {
        // Hangs from the figure, because Lift is switched off while the animal is in the egg.
        Egg = Joint(figure, "Egg", isShown: false);
        EggBottom = Part(Egg, "egg-bottom");
        EggTop = Part(Egg, "egg-top");
        EggCrack = Hidden(Part(Egg, "egg-crack"));
    }

    private void BuildMoods()
    {
        // Hangs from Sway and so trembles along with the body, unlike the flurries, which hang
        // from Lift.
        Sweat = Hidden(Solid(Sway, "drop", x: 6.6f, y: -3.4f));
        Stars = Flurry("star", AnimalFlurries.Stars);
        Hearts = Flurry("heart", AnimalFlurries.Hearts);
        Poison = Flurry("bubble", AnimalFlurries.Bubbles);
    }

    private SceneObject Flurry(string art, AnimatorGraph<SpriteRenderer[]> motion, Color? color = null)
    {
        var flurry = Joint(Lift, $"Flurry of {art}", isShown: false);
        // The motion indexes its sprites by number, hence exactly COUNT of them. Being solid, they
        // fade with the animal, as the motion sets only place and size.
        flurry.Add<Animator>()
            .Bind(motion, [.. Enumerable.Range(0, AnimalFlurries.COUNT).Select(_ => Solid(flurry, art, color))]);
        return flurry;
    }
}
