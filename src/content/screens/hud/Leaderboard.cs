/*
 * Builds the ranking table for each orientation and registers its cells in the HUD state. The
 * constructor must run first: it creates the holders for numbers, nicknames and scores that Build
 * later links labels into. The player's own row has separate fields, as it does not belong to the
 * listed places.
 */
using System.Globalization;
using KelEngine.GUI;
using Wildkin.GUI;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Content.Screens;

/// <summary>The match's top ten, with the player's own row under them while it is not one of them.</summary>
internal sealed class Leaderboard
{
    private const float ROW_HEIGHT = 25;

    private readonly GUIGameState _hud;

    public Leaderboard(GUIGameState hud)
    {
        _hud = hud;
        (hud.leaderboardNumbers, hud.leaderboardNicknames, hud.leaderboardScores) = (NewColumn(), NewColumn(), NewColumn());
        hud.leaderboardFirstNumberColor = hud.leaderboardMineColor = Theme.Gold;
        hud.leaderboardOtherNumberColor = Theme.Lilac;
        hud.leaderboardGeneralColor = Color.White;

        // Makes a new holder for each row, so no two cells share one; the length equals the number
        // of rows that Build creates.
        GUIOrientationText[] NewColumn() => [.. Enumerable.Range(0, hud.leaderboardSize).Select(_ => new GUIOrientationText())];
    }

    public LayoutGroup Build(Orientation o) =>
        Column([.. Enumerable.Range(0, _hud.leaderboardSize).Select(index => ListedRow(index, o)), OwnRow(o)])
            .Named("Leaderboard").Width(252).Spacing(0).Padding(12, 9).On(Rounded(Theme.Hud, 16))
            .With(Icon("crown", 36).At(Anchor.TopLeft, -10, -4).Do(crown => crown.Transform.LocalRotation = 24)
                .Hidden().AsObject(_hud.leaderCrown, o))
            .Hidden().AsObject(_hud.leaderboardPanel, o);

    private static Label Cell(Vector2 alignment, Color color) =>
        Text(size: 17).Aligned(alignment).Tinted(color).Height(ROW_HEIGHT);

    /// <summary>
    /// The fixed width makes the nicknames of all rows start at the same point, whether the place
    /// has one digit or two.
    /// </summary>
    private static Label Place(Color color) => Cell(Anchor.Right, color).Width(22);

    private static Label Nickname(Color color) => Cell(Anchor.Left, color).Grow();

    /// <summary>
    /// The place is written here once, index 0 as "1"; nickname and score stay empty until the HUD
    /// state sets them.
    /// </summary>
    private LayoutGroup ListedRow(int index, Orientation o) => Row(
            Place(Color.White).Do(label => label.Text = (index + 1).ToString(CultureInfo.InvariantCulture))
                .As(_hud.leaderboardNumbers[index], o),
            Nickname(Color.White).As(_hud.leaderboardNicknames[index], o),
            Cell(Anchor.Right, Color.White).As(_hud.leaderboardScores[index], o))
        .Spacing(8);

    /// <summary>
    /// Each cell starts hidden and is registered twice, as a text to fill in and as an object to
    /// switch, because the HUD state keeps them separately and not as one row.
    /// </summary>
    private LayoutGroup OwnRow(Orientation o) => Row(
            Place(Theme.Gold).Hidden().As(_hud.playerLeaderboardNumberText, o).AsObject(_hud.playerLeaderboardNumberObject, o),
            Nickname(Theme.Gold).Hidden().As(_hud.playerLeaderboardNicknameText, o)
                .AsObject(_hud.playerLeaderboardNicknameObject, o),
            Cell(Anchor.Right, Theme.Gold).Hidden().As(_hud.playerLeaderboardMassText, o)
                .AsObject(_hud.playerLeaderboardMassObject, o))
        .Spacing(8);
}
