namespace KelEngine.Services;

/// <summary>Opens the game's page in the app store.</summary>
public sealed class MobileStoreManager
{
    /// <summary>Kept for the iOS store, which knows a game by this id and not by the application's identifier.</summary>
    public string IosAppStoreAppId { get; private set; } = "";

    public void Initialize(string iosAppStoreAppId) => IosAppStoreAppId = iosAppStoreAppId;

    /// <summary>The page counts as closed when the player next comes back to the game.</summary>
    public void OpenGameStorePage(Action? onGameStoreOpeningStartedCallback, Action? onGameStoreClosedCallback)
    {
        var engine = Engine.Current;
        engine.Application.OpenUrl("market://details?id=" + engine.Application.Identifier);
        onGameStoreOpeningStartedCallback?.Invoke();
        engine.Scenes.Active.Add("Store page").Add<GameStoreCloseChecker>().OnGameStoreClose += onGameStoreClosedCallback;
    }
}
