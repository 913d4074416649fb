/*
 * Gets the player an account, as a guest, by password or through Google or Facebook, and records
 * it. The handlers wired in ListenToSignIn put the loader up and start a request; the provider
 * buttons pass through UseGoogle or UseFacebook and then SendProviderToken. Successful replies
 * meet in OnLogInSuccess, which fills the view record _currGUIData and Saves, writes the saves and
 * refreshes the panels. Failures end in ShowFatalError, which also takes the loader down.
 */
using KelEngine.Events;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using Wildkin.Global;
using static Wildkin.Controllers.HttpController;

namespace Wildkin.Controllers;

public sealed partial class MainMenuController
{
    private const string AUTHENTICATING_MESSAGE = "Authenticating...";

    /// <summary>One of the three things that the backend does with a provider's token: log in, bind or add.</summary>
    private delegate IEnumerable<Wait> ProviderRequest(
        AuthenticationProvider provider, string providerToken, Action<AuthData> onSuccess, Action<string> onError);

    private void ListenToSignIn()
    {
        Listen(EventAggregator.OnMainMenuCreateNewUserButtonClicked, OnCreateNewUserButtonClicked);
        Listen(EventAggregator.OnMainMenuLogInByPasswordButtonClicked, LogInByPasswordButtonClicked);
        Listen(EventAggregator.OnMainMenuLogOutButtonClicked, OnLogOutButtonClicked);
        Listen(EventAggregator.OnMainMenuLogInGoogleButtonClicked, OnLogInGoogleButtonClicked);
        Listen(EventAggregator.OnMainMenuLogInFacebookButtonClicked, OnLogInFacebookButtonClicked);
        Listen(EventAggregator.OnMainMenuBindGoogleButtonClicked, OnBindGoogleButtonClicked);
        Listen(EventAggregator.OnMainMenuBindFacebookButtonClicked, OnBindFacebookButtonClicked);
        Listen(EventAggregator.OnMainMenuAddAuthGoogleButtonClicked, OnAddAuthGoogleButtonClicked);
        Listen(EventAggregator.OnMainMenuAddAuthFacebookButtonClicked, OnAddAuthFacebookButtonClicked);
    }

    /// <summary>
    /// Reached from the button, from logging out and from StartSession when no token is stored. The
    /// null provider makes OnLogInSuccess leave isLoggedIn false: a guest holds an access token but
    /// does not count as signed in.
    /// </summary>
    private void CreateNewGuestUser()
    {
        ShowLoader("Creating a new player...");
        StartRoutine(_httpController.RegisterGuest(
            accessToken =>
            {
                // OnLogInSuccess touches the picture only when it is given a URL, so the previous
                // account's picture has to be cleared here, in the saves and on screen.
                Saves.ProfilePicture = _currGUIData.profilePicture = null;
                OnLogInSuccess(accessToken, "Unknown Wildkin", authProviderId: null, authProviders: [], profilePictureUrl: null);
            },
            error => ShowFatalError(NO_USER_MESSAGE, error)));
    }

    private void OnCreateNewUserButtonClicked(object? sender, BaseEventArgs e) => CreateNewGuestUser();

    private void OnLogOutButtonClicked(object? sender, BaseEventArgs e)
    {
        Saves.LogOut(Game);
        Game.WriteSavesData();
        // OnGUIStateChanged copies non-blank credentials from Game into the view record, so values
        // left here would come back on the next visit to the menu. The record below gets empty
        // strings and not nulls, because a null would leave the typed text standing.
        Game.Login = Game.Password = null;

        // The account is gone even if no guest can be made in its place.
        _currGUIData = _currGUIData with
        {
            login = "",
            password = "",
            accountFullName = null,
            isLoggedIn = false,
            profilePicture = null,
            availableAuthProviders = [],
            authProvider = null,
        };
        // The cleared record needs no Publish of its own, as the ShowLoader call at the start of
        // this method sends it out.
        CreateNewGuestUser();
    }

    private void LogInByPasswordButtonClicked(object? sender, CustomEventArgs<GUIInput> e)
    {
        // Kept before the request is sent, so the typed credentials are still in the record if the
        // login fails.
        _currGUIData.login = Game.Login = e.value.login;
        _currGUIData.password = Game.Password = e.value.password;
        ShowLoader(AUTHENTICATING_MESSAGE);
        StartRoutine(_httpController.GetAccessToken(
            e.value.login,
            e.value.password,
            reply => OnLogInSuccess(
                reply.access_token, "Admin Wildkin", authProviderId: null, authProviders: [], profilePictureUrl: null),
            OnLogInErrorCallback));
    }

    /// <summary>
    /// Login, BindAuthProvider and AddAuthProvider all fit ProviderRequest, so the provider buttons
    /// differ only in the method they pass on.
    /// </summary>
    private void OnLogInGoogleButtonClicked(object? sender, BaseEventArgs e) => UseGoogle(_httpController.Login);

    private void OnLogInFacebookButtonClicked(object? sender, BaseEventArgs e) => UseFacebook(_httpController.Login);

    private void OnBindGoogleButtonClicked(object? sender, BaseEventArgs e) => UseGoogle(_httpController.BindAuthProvider);

    private void OnBindFacebookButtonClicked(object? sender, BaseEventArgs e) => UseFacebook(_httpController.BindAuthProvider);

    private void OnAddAuthGoogleButtonClicked(object? sender, BaseEventArgs e) => UseGoogle(_httpController.AddAuthProvider);

    private void OnAddAuthFacebookButtonClicked(object? sender, BaseEventArgs e) => UseFacebook(_httpController.AddAuthProvider);

    /// <summary>
    /// One loader covers both steps, the SDK sign-in and the backend request; it stays up until
    /// OnLogInSuccess or the error callback hides it.
    /// </summary>
    private void UseGoogle(ProviderRequest request)
    {
        ShowLoader(AUTHENTICATING_MESSAGE);
        GoogleSignIn(
            account => SendProviderToken(
                request, AuthenticationProvider.Google, account.Token, account.DisplayName, account.PhotoUrl),
            OnLogInErrorCallback);
    }

    private void UseFacebook(ProviderRequest request)
    {
        ShowLoader(AUTHENTICATING_MESSAGE);
        // The picture types are structs, so a profile without a picture gives a null URL and no
        // null dereference. A missing access token is sent as an empty string, leaving the backend
        // to answer.
        FacebookSignIn(
            data => SendProviderToken(
                request, AuthenticationProvider.Facebook, data.loginResponse.access_token ?? "", data.name,
                data.picture.data.url),
            OnLogInErrorCallback);
    }

    /// <summary>
    /// The provider's token serves for this request alone; what goes on to be saved is auth.Token
    /// from the backend's reply.
    /// </summary>
    private void SendProviderToken(
        ProviderRequest request, AuthenticationProvider provider, string token, string? fullName, string? pictureUrl) =>
        StartRoutine(request(
            provider,
            token,
            auth => OnLogInSuccess(auth.Token, fullName ?? "", provider, auth.AuthProviders, pictureUrl),
            OnLogInErrorCallback));

    private void OnLogInSuccess(
        string accessToken,
        string fullName,
        AuthenticationProvider? authProviderId,
        IEnumerable<string> authProviders,
        string? profilePictureUrl)
    {
        // Names that the enum lacks are dropped first, because Enum.Parse would throw on them. The
        // match is case-sensitive: "Google" passes, while "google" is left out.
        AuthenticationProvider[] providers =
            [.. authProviders.Where(Enum.GetNames<AuthenticationProvider>().Contains).Select(Enum.Parse<AuthenticationProvider>)];

        _currGUIData.accountFullName = fullName;
        _currGUIData.availableAuthProviders = providers;
        _currGUIData.authProvider = authProviderId;
        _currGUIData.isLoggedIn = authProviderId is not null;
        // This publishes the record as well, so the account fields above must be set before it.
        HideLoader();

        if (!string.IsNullOrWhiteSpace(profilePictureUrl))
            DownloadAndUpdateProfilePicture(profilePictureUrl);

        Saves.FullName = fullName;
        Saves.AuthProviderId = authProviderId;
        Saves.AuthProviderIds = providers;
        Saves.AccessToken = accessToken;
        Game.WriteSavesData();

        // Comes after the token has been stored, so the panels are requested with the new account
        // already in the saves.
        UpdatePanels();
        _notificationController.UpdateNotifications();
    }

    /// <summary>
    /// A failed provider attempt gets here before any account field has changed, so the player
    /// keeps the account they had.
    /// </summary>
    private void OnLogInErrorCallback(string error) => ShowFatalError("Cannot log in. Please, try again later!", error);

    /// <summary>
    /// Runs apart from the login: a failed download is only logged, without a popup, and the login
    /// stands.
    /// </summary>
    private void DownloadAndUpdateProfilePicture(string url)
    {
        var account = Game.AccessToken;
        StartRoutine(_httpController.GetTexture(
            url,
            texture =>
            {
                // A slow picture must not land on whoever has logged in since.
                if (Game.AccessToken != account)
                    return;

                Saves.ProfilePicture = _currGUIData.profilePicture = SavesController.MakePicture(texture);
                Game.WriteSavesData();
                Publish();
            },
            error => Log.Info("Cannot download profile picture. Details: " + error)));
    }
}
