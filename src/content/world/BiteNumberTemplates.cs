/*
 * Builds the pooled numbers that pop up beside an animal, rise and fade. Gains and losses differ
 * only in pattern, colour and side, and share one animation graph. Each number splits its motion
 * over two objects: "Number" is sized by the scaler and placed by the follower, while "Lift" below
 * it is moved by the animation, so neither overwrites the other. The clip's last event deactivates
 * the number.
 */
using KelEngine.GUI;
using KelEngine.Platform.Animation;
using KelEngine.Platform.Text;
using Wildkin.Content.Screens;
using Wildkin.Controllers;
using Wildkin.Effects;
using Wildkin.GUI;

namespace Wildkin.Content.World;

/// <summary>The numbers that rise from the own animal: gold gains on its right and red losses on its left.</summary>
public static class BiteNumberTemplates
{
    private static readonly AnimatorGraph<BiteNumber> Rise = BuildRise();
    private static readonly Template<BiteNumber> Gain = Number("+{0}", Theme.Gold, side: 1);
    private static readonly Template<BiteNumber> Loss = Number("-{0}", Theme.Danger, side: -1);

    /// <param name="root">An object that neither turns nor scales.</param>
    /// <param name="body">The part of the animal that moves.</param>
    public static BiteNumbersController AddGains(SceneObject root, SceneObject body) => Add(root, body, Gain);

    /// <inheritdoc cref="AddGains"/>
    public static BiteNumbersController AddLosses(SceneObject root, SceneObject body) => Add(root, body, Loss);

    /// <summary>
    /// A rise lasts 0.9 s, so at one number per 0.2 s about five are in sight at once, which a pool
    /// of six covers. Weigh these values together when changing one.
    /// </summary>
    private static BiteNumbersController Add(SceneObject root, SceneObject body, Template<BiteNumber> template) =>
        root.AddChild(template.Name).Add(new BiteNumbersController
        {
            playerObject = body,
            biteNumberTemplate = template,
            poolStartAmount = 6,
            showInterval = 0.2f,
        });

    /// <summary>
    /// The side is a sign: 1 puts the follower's offset at x = 11 and -1 at x = -11.
    /// </summary>
    private static Template<BiteNumber> Number(string pattern, Color color, int side) => new("Bite number", root =>
    {
        // Below the scaler a unit is a pixel of a view that is 720 high.
        var shown = root.AddChild("Number");
        // Unscaled, a font size of 34 would dwarf a view 12 units high, so the number starts at no
        // size until a scale is set.
        shown.Transform.LocalScale = Vector3.Zero;
        // An orthographic size is half the view's height, hence the 2: at size 6 a pixel is 12 /
        // 720 of a world unit.
        shown.Add(new GUIScaler { scalePerCameraUnitSize = 2f / 720 });
        shown.Add(new Canvas { RenderMode = RenderMode.World }).At(Depth.Number);
        var number = root.Add(new BiteNumber
        {
            numberObject = shown,
            numberPattern = pattern,
            numberText = shown.AddChild("Lift").AddChild("Text").Add(new Label
            {
                Font = Font.Black,
                FontSize = 34,
                Color = color,
                Outline = 0.13f,
                OutlineColor = Theme.Ink,
            }),
            guiFollower = shown.Add(new GUIFollower { followerObject = root.Transform, offset = new Vector3(11 * side, 2, 0) }),
        });
        // Comes after the BiteNumber because the graph is bound to it, and before the resetter,
        // which takes this animator.
        number.animator = root.Add<Animator>().Bind(Rise, number);
        number.animatorResetter = root.Add(new AnimatorResetter { animator = number.animator });
        return number;
    });

    private static AnimatorGraph<BiteNumber> BuildRise()
    {
        var graph = new AnimatorGraph<BiteNumber>();
        var lift = graph.Y(number => number.numberText.Transform.Parent!);
        // Resting at 0 hides the number in "waiting", a pose that sets no channel.
        var size = graph.Scale(number => number.numberText.Transform.Parent!, rest: 0);
        var alpha = graph.Channel((number, value) => number.numberText.Color = number.numberText.Color.WithAlpha(value), rest: 1);

        var layer = graph.Layer();
        // Key times are fractions of the 0.9 s: the size peaks at 0.11 s and settles by 0.27 s,
        // and the fade runs from 0.54 s to the end, where the event fires.
        layer.Pose("waiting").To(layer.Once("rising", 0.9f,
            lift.Ramp(0, 130), size.Keys((0, 0.4f), (0.12f, 1.25f), (0.3f, 1)), alpha.Keys((0.6f, 1), (1, 0)),
            graph.Event(1, number => number.Deactivate()))).When(graph.Trigger("showNumber"));
        return graph;
    }
}
