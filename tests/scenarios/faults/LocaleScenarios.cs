/*
 * Plays the same screen under the invariant and the Turkish culture and expects identical texts,
 * then enters a match to bring out errors that depend on the culture.
 */
using System.Globalization;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Scenarios.Tests.Faults;

public sealed class LocaleScenarios
{
    [Theory]
    [InlineData(GUIState.mainMenu)]
    [InlineData(GUIState.upgradeAbilities)]
    public void ADecimalCommaAndADotlessIChangeNoText(GUIState screen)
    {
        var turkish = CultureInfo.GetCultureInfo("tr-TR");
        // Without real culture data both runs would be alike and the comparison would prove
        // nothing.
        Assert.Equal(",", turkish.NumberFormat.NumberDecimalSeparator);

        Assert.Equal(TextsOn(screen, CultureInfo.InvariantCulture), TextsOn(screen, turkish));
    }

    private static string[] TextsOn(GUIState screen, CultureInfo culture)
    {
        var usual = CultureInfo.CurrentCulture;
        // The default reaches threads started later and the current culture this one. Both are
        // process or thread state, so the finally block resets them even after a failure.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = culture;
        try
        {
            using var game = new LocalGame(launch => launch.Towards(screen));
            game.GoTo(screen);
            game.Run(2);
            string[] texts = [.. game.Texts()];

            // The texts are already collected here, so the match cannot alter what is compared.
            game.GetIntoMatch();
            Assert.Empty(game.Errors);
            return texts;
        }
        finally
        {
            (CultureInfo.DefaultThreadCurrentCulture, CultureInfo.CurrentCulture) = (null, usual);
        }
    }
}
