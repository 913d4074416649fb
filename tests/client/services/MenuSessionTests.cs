/*
 * Covers what the menu does with the player's session: the first load, accounts, quests, feedback,
 * settings and quitting. Each test opens the menu on a shared MenuRig, scripts a backend reply,
 * raises the event of a button and compares the published data, pop-ups and saves. Replies can be
 * scripted again between two events, and the new one counts from the next request on, so the order
 * of Answer and Raise matters.
 */
using KelEngine.Platform.Input;
using KelEngine.Platform.Sdks;
using KelEngine.Platform.UI;
using Wildkin.Content.Screens;
using Wildkin.Controllers;
using Wildkin.Events.Aggregators;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Controllers.HttpController.AuthenticationProvider;

namespace Wildkin.Client.Tests.Services;

public sealed class MenuSessionTests : IDisposable
{
    private readonly MenuRig _menu = new();

    public void Dispose() => _menu.Dispose();

    [Fact]
    public void TheFirstLoadChecksTheVersionAndLaterOnesOnlyRefreshAfterAPause()
    {
        _menu.Backend.Answer("/api/version", "\"2019.1.9\"");
        _menu.Open();
        Assert.Equal(["Checking the game version...", "Creating a new player..."], _menu.Loaders);
        Assert.Equal(ScriptedBackend.GUEST_TOKEN, _menu.Saves.AccessToken);
        var request = Assert.Single(_menu.Backend.RequestsFor("/api/data"));
        Assert.Equal("Bearer " + ScriptedBackend.GUEST_TOKEN, request.Authorization);

        _menu.Reopen();
        Assert.Empty(_menu.Loaders);
        // The reload itself asks for nothing. The second request for the user data comes during
        // the two seconds run below.
        Assert.Single(_menu.Backend.RequestsFor("/api/data"));
        _menu.Run(2);

        Assert.Equal(2, _menu.Backend.RequestsFor("/api/data").Count);
        Assert.Single(_menu.Backend.RequestsFor("/api/version"));
        Assert.Empty(_menu.PopUps);
        Assert.Empty(_menu.Errors);
    }

    [Theory]
    [InlineData("""{"Message":"Come back tomorrow"}""", "Come back tomorrow")]
    [InlineData("""{"Message":" "}""", "Cannot send feedback")]
    [InlineData("""{"Inner":{},"Message":"Cut short"}""", "Cannot send feedback")]
    [InlineData("<html>", "Cannot send feedback")]
    public void APopUpShowsTheBackendsMessageOnlyWhenThereIsOne(string body, string expected)
    {
        _menu.Open();
        _menu.Backend.Answer("/api/feedback/send", body, 400);

        // Blank feedback leads to no pop-up, so the single one expected comes from the second
        // event.
        _menu.Raise(EventAggregator.OnMainMenuFeedbackPanelFeedbackSent, new("  "));
        _menu.Raise(EventAggregator.OnMainMenuFeedbackPanelFeedbackSent, new("More fruit"));

        Assert.Equal([expected], _menu.PopUps);
    }

    [Fact]
    public void AClaimRefreshesItsCardAndTheBalanceAndFailuresGiveTheCardsBack()
    {
        _menu.Open();
        // Recording starts after Open, so the quest events of the first load stay out of the list.
        var told = new List<string>();
        EventAggregator.OnMainMenuQuestLoadingStateChanged.Subscribe((_, e) => told.Add($"{e.value}"));
        EventAggregator.OnMainMenuQuestDataChanged.Subscribe((_, e) => told.Add($"quest {e.value.index}"));

        _menu.Raise(EventAggregator.OnMainMenuQuestClaimButtonClicked, new(1));
        Assert.Equal(["(True, 1)", "quest 1"], told);
        Assert.Equal(2, _menu.Backend.RequestsFor("/api/data").Count);

        told.Clear();
        // The update now brings no quest for the claimed card, so the card is released with
        // (False, 1) and the claim is reported as failed.
        _menu.Backend.Answer("/api/quests/update", "[]");
        _menu.Raise(EventAggregator.OnMainMenuQuestClaimButtonClicked, new(1));
        _menu.Backend.Answer("/api/quests/update", "", 503);
        _menu.Raise(EventAggregator.OnMainMenuCreateNewUserButtonClicked);

        // A delivered quest ends the loading by itself, without a False event. A new user puts
        // both cards into loading, and the 503 releases both.
        Assert.Equal(["(True, 1)", "(False, 1)", "(True, 0)", "(True, 1)", "(False, 0)", "(False, 1)"], told);
        Assert.Equal(["Cannot claim the quest", "Cannot update quests"], _menu.PopUps);
    }

    [Fact]
    public void OnlyProvidersThatAreSpelledRightAreKeptAndALostPictureIsNoError()
    {
        _menu.Open();
        // Only an exact name counts. "facebook" differs in case, and "1" would be accepted by an
        // ordinary enum parse, which takes numbers too.
        _menu.Backend.Answer("/api/auth/login", """{"Token":"t","AuthProviders":["Google","Twitter","facebook","1",null]}""");

        _menu.Raise(EventAggregator.OnMainMenuLogInGoogleButtonClicked);
        _menu.SignInAs("Ada");

        Assert.Equal([Google], _menu.Data.availableAuthProviders);
        Assert.Equal(("Ada", true, null), (_menu.Data.accountFullName, _menu.Data.isLoggedIn, _menu.Data.profilePicture));
        // The name and the login stand even though the picture is lost; the failure goes to the
        // log and not to a pop-up.
        Assert.Contains(_menu.LogLines, line => line.StartsWith("Cannot download profile picture"));
        Assert.Empty(_menu.PopUps);
    }

    [Fact]
    public void LoggingOutForgetsTheAccountAndThePasswordEvenWhenNoGuestCanBeMade()
    {
        _menu.Open();
        _menu.Backend.Answer("/Token", """{"access_token":"admin-token"}""");
        _menu.Raise(EventAggregator.OnMainMenuLogInByPasswordButtonClicked, new(MenuRig.Typed));
        Assert.Equal(("Admin Wildkin", "admin-token"), (_menu.Saves.FullName, _menu.Saves.AccessToken));
        Assert.Equal("hunter2", _menu.Data.password);

        // A reply without a token makes the guest registration fail, so the checks below show that
        // the old account is cleared regardless of its outcome.
        _menu.Backend.Answer("/api/auth/register/guest", "{}");
        _menu.Raise(EventAggregator.OnMainMenuLogOutButtonClicked);

        Assert.Equal(("", "", null), (_menu.Data.login, _menu.Data.password, _menu.Data.accountFullName));
        Assert.Equal((null, null, ""), (_menu.Controller.Login, _menu.Controller.Password, _menu.Saves.AccessToken));
        Assert.StartsWith("Cannot create a new user.", Assert.Single(_menu.PopUps));
        Assert.False(_menu.Data.isLoaderShown);
    }

    [Theory]
    [InlineData("{}", "Offline", true, "Offline")]
    [InlineData("{}", "", true, "Cancelled")]
    [InlineData("", null, false, "Empty response")]
    [InlineData("token=secret", null, false, "Unreadable response")]
    public void AFacebookResultThatCannotBeUsedEndsInItsError(string raw, string? error, bool isCancelled, string expected)
    {
        var outcomes = new List<string>();

        MainMenuController.HandleFacebookResponseResult<object>(
            new FacebookResult(raw, error, isCancelled), _ => outcomes.Add("success"), outcomes.Add);

        Assert.Equal([expected], outcomes);
    }

    [Fact]
    public void TheSwitchesReportTheirLeftSideAndLastIntoTheNextLoad()
    {
        _menu.Open();

        // A switch sends true for its left side, so false here turns low graphics on, and in the
        // same way puts the ability buttons on the right.
        _menu.Raise(EventAggregator.OnMainMenuLowGraphicsValueChanged, new(false));
        _menu.Raise(EventAggregator.OnMainMenuAbilityButtonsOnTheRightValueChanged, new(false));
        _menu.Raise(EventAggregator.OnMainMenuSoundButtonClicked);
        Assert.Equal((0.7f, 0f), (_menu.Engine.Rendering.RenderScale, _menu.Engine.Audio.ListenerVolume));
        _menu.Reopen();

        Assert.True(_menu.Data is { isLowGraphicsSet: true, areAbilityButtonsOnTheRight: true, isSoundOn: false });
        // Checks the audio itself after the reload, because the saved setting has to be applied
        // again and not merely shown.
        Assert.Equal(0, _menu.Engine.Audio.ListenerVolume);
    }

    [Fact]
    public void TheBackKeysQuitOnlyFromTheMenuAndHomeNotFromATextField()
    {
        _menu.Open();
        // Puts the focus into a text field, where Home belongs to the text and must not quit.
        EventSystem.Current.Selected = _menu.Engine.Scenes.Active.Add(Widgets.Field("Nickname", 16).Object);
        _menu.Press(Key.Home);
        EventSystem.Current.Selected = null;
        // With nothing selected any more, it is the game screen alone that keeps Escape from
        // quitting.
        _menu.Level.ChangeGUIState(GUIState.game, isForce: true);
        _menu.Press(Key.Escape);
        Assert.False(_menu.Engine.Application.IsQuitRequested);

        _menu.Reopen();
        _menu.Press(Key.Home);

        Assert.True(_menu.Engine.Application.IsQuitRequested);
    }
}
