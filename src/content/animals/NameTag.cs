/*
 * Builds the nickname and the chat bubble that float over an animal. The constructor makes a root
 * beside the body, which follows the body's position without inheriting its scale, and puts the
 * nickname and the chat below it. Firing the chatMessage trigger on BubbleAnimator pops the bubble
 * up, and the clip closes it again by itself.
 */
using KelEngine.GUI;
using KelEngine.Platform.Animation;
using KelEngine.Platform.Text;
using Wildkin.Content.Screens;

namespace Wildkin.Content.Animals;

/// <summary>The nickname and the chat bubble over an animal: upright, and the same size on the screen at any zoom.</summary>
internal sealed class NameTag
{
    private const float BUBBLE_SECONDS = 5;

    /// <summary>
    /// One graph serves every tag; Bind tells it which chat object to drive.
    /// </summary>
    private static readonly AnimatorGraph<SceneObject> PopUp = BuildPopUp();

    public NameTag(SceneObject animalRoot, Transform body)
    {
        // Below the scaler a unit is a pixel of a view that is 720 high.
        Root = animalRoot.AddChild("Name tag");
        // Zero keeps the tag out of sight until a scale is set.
        Root.Transform.LocalScale = Vector3.Zero;
        // At a camera size of 36 the scale is 36 * 2 / 720 = 0.1, so 720 units span a view that is
        // 72 high.
        Root.Add(new GUIScaler { scalePerCameraUnitSize = 2f / 720 });
        Root.Add(new GUIFollower { followerObject = Root.Transform, followeeObject = body, offset = new Vector3(0, 14.5f, 0) });
        RectTransform.Of(Root).SizeDelta = Vector2.Zero;

        Nickname = Root.AddChild("Nickname").Add(new Label
        {
            Font = Font.Black,
            FontSize = 20,
            Outline = 0.14f,
            OutlineColor = Theme.Ink,
            Overflow = TextOverflow.Shrink,
        });
        Nickname.RectTransform.Pivot = Anchor.Bottom;
        Nickname.RectTransform.SizeDelta = new Vector2(240, 28);

        var chat = Root.AddChild("Chat");
        RectTransform.Of(chat).SizeDelta = Vector2.Zero;
        RectTransform.Of(chat).AnchoredPosition = new Vector2(0, 30);
        Message = BuildBubble(chat);
        // The animator sits on the root, not on the chat it drives, so hiding the chat leaves the
        // animator's own object alone.
        BubbleAnimator = Root.Add<Animator>().Bind(PopUp, chat);
    }

    public SceneObject Root { get; }
    public Label Nickname { get; }
    public Label Message { get; }
    public Animator BubbleAnimator { get; }

    private static Label BuildBubble(SceneObject chat)
    {
        // The lane is as wide as a bubble may get; a short message makes a narrower one.
        var lane = chat.AddChild("Lane").Add(new LayoutGroup { Axis = Axis.Vertical }).RectTransform;
        lane.Width = 280;
        lane.Pivot = Anchor.Bottom;
        lane.AnchoredPosition = new Vector2(0, 8);

        var bubble = lane.Object.AddChild("Bubble");
        bubble.Add(new Image { Sprite = Sprite.Named("ui/card"), SliceScale = 0.65f, Color = Theme.Cream });
        bubble.Add(new LayoutGroup { Axis = Axis.Vertical, Padding = new Vector2(16, 9) });
        chat.AddChild("Pointer").Add(new Image { Sprite = AnimalSkins.Art("chat-pointer") })
            .RectTransform.AnchoredPosition = new Vector2(0, 4.5f);
        var message = bubble.AddChild("Message")
            .Add(new Label { Font = Font.Bold, FontSize = 18, Color = Theme.Ink, Wraps = true, Overflow = TextOverflow.Cut });
        // A message taller than this is cut off instead of stretching the bubble further.
        message.RectTransform.MaxHeight = 110;
        return message;
    }

    private static AnimatorGraph<SceneObject> BuildPopUp()
    {
        var graph = new AnimatorGraph<SceneObject>();
        var shown = graph.Shown(chat => chat);
        var size = graph.Scale(chat => chat.Transform);
        var layer = graph.Layer();
        var silent = layer.Pose("silent");
        // Key times are fractions of the clip. Over 5 seconds the bubble swells to 1.12 at 0.15 s,
        // settles at 0.275 s, holds until 4.8 s and shrinks to nothing at 5 s.
        var speaking = layer.Once("speaking", BUBBLE_SECONDS,
            shown.Hold(1), size.Keys((0, 0.2f), (0.03f, 1.12f), (0.055f, 1), (0.96f, 1), (1, 0)));
        layer.AnyTo(speaking.Then(silent)).When(graph.Trigger("chatMessage"));
        return graph;
    }
}
