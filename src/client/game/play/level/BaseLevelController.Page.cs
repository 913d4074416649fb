/*
 * Passes a hosting page's text on to the game, the camera and the events, parsing it first where a
 * number, a switch or a screen is meant; the events are forced, so their listeners run before the
 * call returns.
 */
using System.Globalization;
using Wildkin.Events.Aggregators;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Controllers;

// A hosting page calls these by name, with text. Text that makes no sense is ignored.
public partial class BaseLevelController
{
    /// <summary>Page mode: a hosting page, not the menu, drives loading and connecting.</summary>
    public bool connectFromHTML;

    public bool ConnectsFromHTML => connectFromHTML;

    public void SetNicknameJSInvoke(string nickname) => Game.Nickname = nickname;

    public void SetServerNameJSInvoke(string serverName) => SetServerName(serverName);

    public void SetServerPortJSInvoke(string serverPort)
    {
        // Whole numbers only: "7000" sets the port, while "70x", an empty text or null leaves the
        // present one.
        if (int.TryParse(serverPort, CultureInfo.InvariantCulture, out var port))
            SetServerPort(port);
    }

    public void SetAdminIDJSInvoke(string adminID) => Game.AdminID = adminID;

    public void SetAuthTokenJSInvoke(string authToken) => Game.AuthToken = authToken;

    /// <summary>
    /// Unlike the port, an unknown name is not ignored but selects the game screen, so a misspelt
    /// name also replaces an earlier choice.
    /// </summary>
    public void SetGameScreenIDJSInvoke(string gameScreenIDString) => Game.GameScreenID = gameScreenIDString switch
    {
        nameof(GameScreenID.customization) => GameScreenID.customization,
        nameof(GameScreenID.abilitiesUpgrade) => GameScreenID.abilitiesUpgrade,
        _ => GameScreenID.game,
    };

    public void SetCameraVisibilityJSInvoke(string isCameraVisibleString)
    {
        if (bool.TryParse(isCameraVisibleString, out var isVisible))
            cameraController.SetCameraActive(isVisible);
    }

    public void OnShareSuccessJSInvoke() => EventAggregator.OnShareSuccess.Force(this);

    public void OnAdsVideoDeactivatedJSInvoke() => EventAggregator.OnAdsVideoDeactivated.Force(this);
}
