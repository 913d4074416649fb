namespace Wildkin.Controllers;

public sealed partial class MainMenuController
{
    /// <summary>Everything that the menu screen shows. A null text leaves its field as the player typed it.</summary>
    public struct GUIData
    {
        public string? nickname;
        public string? adminId;
        public string? login;
        public string? password;
        public string? accountFullName;

        /// <summary>Signed in with a provider, as opposed to a guest or a password account.</summary>
        public bool isLoggedIn;

        public Sprite? profilePicture;
        public IReadOnlyList<HttpController.AuthenticationProvider> availableAuthProviders;
        public HttpController.AuthenticationProvider? authProvider;
        public bool showTutorial;
        public bool areAbilityButtonsOnTheRight;
        public bool isLowGraphicsSet;
        public bool isFirstSession;
        public bool isLoaderShown;

        /// <summary>The small loader over the game-over screen.</summary>
        public bool isSimpleLoaderShown;

        public bool isSoundOn;
        public string? loadingMessage;
    }

    /// <summary>What stood in the menu's text fields when a button was pressed.</summary>
    public readonly struct GUIInput(string nickname, string adminID, string login, string password)
    {
        public readonly string nickname = nickname;
        public readonly string adminID = adminID;
        public readonly string login = login;
        public readonly string password = password;
    }
}
