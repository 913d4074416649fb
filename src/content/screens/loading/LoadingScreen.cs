/*
 * Puts up the loading screen as one canvas with a grass layer behind a poster. Build picks a tip
 * about the controls from the input source, adds it to the fixed tips and gives the list to a
 * GUITextRandomizer, whose label is captured while the poster is put together. HoppingFruit makes
 * one fruit for each colour, and each gets its own Hop, which sets the height anew in every
 * Update. No state is kept between calls to Build.
 */
using KelEngine.GUI;
using Wildkin.Common;
using Wildkin.Config;
using Wildkin.Content.Animals;
using Wildkin.Content.Scenes;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Content.Screens;

/// <summary>The title, a row of hopping fruit and a tip, in front of everything else.</summary>
internal static class LoadingScreen
{
    private const int ORDER = 100;
    /// <summary>
    /// Serves as both base height and least width of the scaler, which keeps the poster's frame
    /// square.
    /// </summary>
    private const int POSTER_SIZE = 720;

    private static readonly Color[] FruitColors = [Theme.Danger, Color.Hex(0xFF9A2E), Theme.Gold, Theme.Info, Theme.Accent];

    private static readonly string[] Tips =
    [
        "A green name is lunch. A red name thinks the same of you.",
        "Your animal bites by itself: just keep its mouth pointed at the food.",
        "A bigger animal can be nipped from the side or from behind.",
        "Hide under a bush or a tree, and hunters may lose sight of you.",
        "Grow big enough, and even the trees are a snack.",
        "Heavy animals slowly lose weight, so a leader has to keep hunting.",
        "Hold first place for twenty seconds to earn the crown.",
        "Every bite recharges your ultimate ability a little faster.",
        "Nothing can hurt you while you sit in your egg.",
        "Some skins come with an ability of their own.",
    ];

    public static SceneObject Build(InputSource input)
    {
        var controls = input == InputSource.mouse
            ? "Q, W and E use your abilities. Enter opens the chat."
            : "Push the joystick further to run faster.";
        // Its text field is still unset here; the As call inside the poster fills it, before
        // Having attaches the randomizer to the panel.
        var tips = new GUITextRandomizer { textsConfig = new LoaderTipsConfig([.. Tips, controls]), randomizeOnEnabled = true };

        var poster = Box(
            Picture(null, 260).Do(mascot => mascot.Sprite = AnimalPortraits.Of(SkinID.piggy)).Offset(0, 185),
            Title("WILDKIN", 124).Offset(0, 60),
            HoppingFruit().Offset(0, -100),
            Panel(600, Paragraph(size: 24).As(out tips.text)).Having(tips).Offset(0, -225));

        // The poster is square, so it can be as large in a squarish window as in a wide or a tall one.
        return PixelCanvas("Loader", ORDER,
            Layer().Having(new Image { Color = Theme.Grass, RaycastTarget = true }),
            poster.Having(new GUIScreenScaler { baseHeight = POSTER_SIZE, minWidth = POSTER_SIZE, minWidthScale = 1 })).Object;
    }

    public static LayoutGroup HoppingFruit() => Row([.. FruitColors.Select(Fruit)]).Spacing(14);

    /// <summary>
    /// The shadow is a sibling of the hopping box, not its child, so it stays on the ground while
    /// the fruit jumps. Places 0 to 4 give delays of 0 to 0.4 seconds, which send the hop along the
    /// row.
    /// </summary>
    private static Component Fruit(Color color, int place) => Box(
        Icon("circle", 36).Height(12).Tinted(Theme.Shade).Offset(-3, -21).Do(shadow => shadow.PreservesAspect = false),
        Box(Picture("world/fruit", 46).Tinted(color), Picture("world/fruit-leaf", 24).Offset(8, 22))
            .Having(new Hop(delay: 0.1f * place))).Size(46);

    /// <summary>Jumps once a second, a delay after the beat.</summary>
    private sealed class Hop(float delay) : Component
    {
        private const float HEIGHT = 36;
        private const float AIR_TIME = 0.45f;

        protected override void Update()
        {
            // Adding 1 keeps the remainder from going negative while the clock is still below the
            // delay. With a delay of 0.2 at 10.425 seconds the remainder is 0.225, flight is 0.5
            // and the offset is the full 36; from 0.45 on, flight stays at 1 and the fruit rests
            // at 0.
            var flight = Math.Min((float)((Time.UnscaledNow + 1 - delay) % 1) / AIR_TIME, 1);
            this.Offset(0, 4 * HEIGHT * flight * (1 - flight));
        }
    }
}
