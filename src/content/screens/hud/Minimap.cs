using KelEngine.GUI;
using KelEngine.Helpers;
using Wildkin.GUI;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Content.Screens;

/// <summary>The world at a glance: the leader in gold, the runners-up in red, the player as an arrow.</summary>
internal sealed class Minimap
{
    public const float SIZE = 168;

    private const int MARKS = 10;

    public GUIMap Screen { get; } = new()
    {
        mapSize = new Vector2(SIZE),
        mapMargin = new Vector2(10),
        playerMarkFirstColor = Theme.Gold,
        enemyMarks = [.. Enumerable.Range(0, MARKS).Select(_ => new GUIOrientationImage())],
    };

    // The leader is built last, so that no other mark covers it. A mark takes several frames to cross a pixel, and would blur
    // and sharpen by turns on its way unless kept to whole ones, which on a screen canvas are whole units of position.
    public Image Build(Orientation o) => Rounded(Theme.Hud, 16).Named("Minimap").Size(SIZE).With(
    [
        .. Enumerable.Range(0, MARKS).Reverse().Select(place =>
            Icon("dot", place == 0 ? 17 : 11).Tinted(place == 0 ? Theme.Gold : Theme.Danger).Hidden().Having(Snapped())
                .As(Screen.enemyMarks[place], o)),
        Icon("heading", 22).Having(Snapped()).As(Screen.playerMark, o),
    ]);

    private static PixelTransform Snapped() => new() { pixelToUnits = 1 };
}
