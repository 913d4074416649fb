/*
 * Starts a game whose launch settings name a page to visit, so that it enters a match under a
 * nickname without a click, then reloads it and enters a second match from the menu on the same
 * account.
 */
using Wildkin.Controllers;
using Wildkin.Events.Aggregators;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Scenarios.Tests.Matches;

public sealed class PageModeScenarios
{
    [Fact]
    public void TheCommandLineLeadsStraightIntoAMatchAndTheOrdinaryMenuFollows()
    {
        using var game = new LocalGame(launch => launch with { Page = new PageVisit(GameScreenID.game, "Truffle") });

        game.WaitFor(GUIState.game);
        Assert.True(game.Shows("WILDKIN"));
        game.WaitForMatch();
        game.WaitUntil("the animal wears its name", () => game.Shows("Truffle"));
        Assert.False(game.Shows("WILDKIN"));
        var account = game.Account.Id;

        game.Reload();
        // With the first session marked as over, Play leads to the match and not to the tutorial.
        game.Saves.IsFirstSession = false;
        EventAggregator.OnMainMenuPlayButtonClicked.AddToQueue(this, new(new("Truffle", "", "", "")));
        game.WaitFor(GUIState.game);

        Assert.Equal((account, 2), (game.Account.Id, game.Loads));
        Assert.Empty(game.Errors);
    }
}
