/*
 * Draws a leaderboard as two layers: a column of numbered stripes that stay, and over it a column
 * of record rows with a nickname and a mass. The rows, their list and the spinner are linked to a
 * new LeaderboardPanel, which is handed out and also added to the board as a component. Both
 * columns use the same spacing and depend on the size constants, so that a record lies on its
 * stripe.
 */
using Wildkin.GUI;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Content.Screens;

/// <summary>One of the menu's two leaderboards. Its places are always drawn, and the records are written into them.</summary>
internal static class RecordsBoard
{
    /// <summary>
    /// Must not exceed the number of Medals, since Place uses the place as an index into them.
    /// </summary>
    private const int PLACES = 4;
    private const float PLACE_WIDTH = 300;
    private const float PLACE_HEIGHT = 44;
    private const float GAP = 6;

    private static readonly Color[] Medals = [Theme.Gold, Color.Hex(0xCFD6E4), Color.Hex(0xE59A5C), Theme.Cream];

    public static LayoutGroup Build(string title, out LeaderboardPanel board)
    {
        // Made into an array so that Record runs once for each place. A lazy query would run again
        // for the list, and the board would then hold rows that are not on the screen.
        var rows = Enumerable.Range(0, PLACES).Select(_ => Record()).ToArray();
        board = new LeaderboardPanel { records = [.. rows] };
        // The height counts a gap less than there are places: 4 * (44 + 6) - 6 = 194.
        var list = Column([.. rows.Select(row => row.panel.Get<LayoutGroup>())]).Spacing(GAP).Aligned(Anchor.Top)
            .At(Anchor.Center).Size(PLACE_WIDTH, PLACES * (PLACE_HEIGHT + GAP) - GAP);

        return Panel(PLACE_WIDTH + 36,
                Row(Icon("trophy", 34).Tinted(Theme.Gold), Heading(title)).Spacing(8),
                Column([.. Enumerable.Range(0, PLACES).Select(Place)]).Spacing(GAP).With(
                    list.As(out board.layoutGroup).AsObject(out board.leaderboardPanel),
                    Spinner(56).At(Anchor.Center).AsObject(out board.loadingPanel)))
            .Named(title).Padding(18, 20).Having(board);
    }

    /// <summary>
    /// Counts places from 0 but shows them from 1: place 0 gets the gold disc and the number 1.
    /// </summary>
    private static LayoutGroup Place(int place) =>
        Stripe(Icon("disc", 32).Tinted(Medals[place]).With(Heading($"{place + 1}", 17)))
            .Padding(7, 0).Aligned(Anchor.Left).Height(PLACE_HEIGHT);

    /// <summary>
    /// The empty box keeps the nickname off the medal: 12 of padding, 24 of box and 10 of spacing
    /// start it at 46, while the medal ends at 7 + 32 = 39.
    /// </summary>
    private static LeaderboardPanel.RecordData Record()
    {
        var nickname = Text(size: 21).Aligned(Anchor.Left).Height(PLACE_HEIGHT - 6).Grow().Do(label => label.Wraps = true);
        var mass = Heading(size: 21);
        return new(Row(Box().Width(24), nickname, mass).Spacing(10).Padding(12, 0).Object, nickname, mass);
    }
}
