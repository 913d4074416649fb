/*
 * Runs the offline game in landscape, portrait and nearly square windows and checks that the
 * loader's texts fit and that the tip is gone once the menu appears.
 */
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Client.Tests.Bootstrap;

public sealed class LoadingScreenTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(500, 480)]
    public void TheLoaderShowsTheTitleAndATipUntilTheMenuIsThere(int width, int height)
    {
        using var game = new HeadlessGame(HeadlessGame.Offline, width: width, height: height);

        game.Run(0.4);
        game.SaveScreen($"loader-{width}x{height}");
        // Exactly two texts in this order; the tip need only end with a full stop.
        Assert.Collection(game.Texts(), title => Assert.Equal("WILDKIN", title), tip => Assert.EndsWith(".", tip));
        Assert.Empty(game.ClippedTexts());

        var tip = game.Texts().Last();
        game.WaitFor(GUIState.mainMenu);
        Assert.False(game.Shows(tip));
    }
}
