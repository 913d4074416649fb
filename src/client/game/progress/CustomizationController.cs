/*
 * Joins the configured look of each skin with the state that the server reports, and publishes the
 * result as cards. Authentication requests the list if this screen is chosen, and the select and
 * buy buttons send requests of their own. Each accepted reply is stored and published by
 * OnRPCHandle, and the first one also opens the screen. A successful share republishes the stored
 * states without asking the server. The phone's orientation is freed on entering the screen and
 * set back to portrait on closing it.
 */
using KelEngine.Events;
using KelEngine.Helpers;
using KelEngine.Network.Controllers;
using Wildkin.Common;
using Wildkin.Common.Config;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.Config;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;
using Wildkin.Global;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Controllers;

/// <summary>Runs the skins screen. The server owns skins and fuds, and answers every request with the whole list.</summary>
public sealed partial class CustomizationController : EventListener
{
    /// <summary>In the order of display.</summary>
    public CustomizationSkinData[] skinsData = [];

    /// <summary>
    /// Updates overwrite entries but remove none, so this collects the latest state received for
    /// each skin. It serves the republishing after a share, when no server reply is at hand.
    /// </summary>
    private readonly Dictionary<SkinID, SkinSelectData> _fullSkinsData = [];
    private BaseLevelController _levelController = null!;
    private NetworkManager _networkManager = null!;
    /// <summary>
    /// Built once from skinsData in OnCreate, so later changes to that array do not reach it. Two
    /// entries with the same skin ID would make ToDictionary throw.
    /// </summary>
    private Dictionary<SkinID, CustomizationSkinData> _skinsDataDict = null!;
    private int _fuds;
    private bool _isFirstUpdate = true;

    private static GameConfig Config => GameController.GetInstance().GameConfiguration;
    private static bool IsScreenChosen => GameController.GetInstance().GameScreenID == GameScreenID.customization;

    protected override void OnCreate()
    {
        _levelController = Object.Get<BaseLevelController>();
        _networkManager = Object.Get<NetworkManager>();
        _skinsDataDict = skinsData.ToDictionary(skin => skin.skinID);

        _networkManager.OnAuthenticate += OnAuthenticate;
        Listen(EventAggregator.OnCustomizationSkinSelectButtonClicked, (_, e) => Request(OperationCodes.selectSkin, e.value));
        Listen(EventAggregator.OnCustomizationSkinBuyButtonClicked, (_, e) => Request(OperationCodes.unlockSkin, e.value));
        // Sharing sends nothing to the server from here; the skin's share type is looked up and
        // passed to the configuration.
        Listen(EventAggregator.OnCustomizationSkinShareButtonClicked,
            (_, e) => Config.SocialShare(GetSkinData(e.value).shareType));
        Listen(EventAggregator.OnCustomizationSkinCloseButtonClicked, OnCustomizationSkinCloseButtonClicked);
        Listen(EventAggregator.OnShareSuccess, OnShareSuccess);
        Listen(EventAggregator.OnGUIStateChanged, OnGUIStateChanged);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _networkManager.OnAuthenticate -= OnAuthenticate;
    }

    /// <summary>
    /// Ask this before GetSkinData when the ID may be unknown, since that method throws for a
    /// missing key.
    /// </summary>
    public bool ContainsSkinData(SkinID skinID) => _skinsDataDict.ContainsKey(skinID);

    public CustomizationSkinData GetSkinData(SkinID skinID) => _skinsDataDict[skinID];

    public void OnRPCHandle(OperationResponse response)
    {
        if (response.OperationCode != (byte)OperationCodes.skinsSelectUpdate || !IsScreenChosen)
            return;
        if (response.Parameters.GetValueOrDefault(ParameterKeys.PAYLOAD) is not SkinsSelectData update)
            return;

        foreach (var (skinID, data) in update.skinsData)
            _fullSkinsData[skinID] = data;
        // Publish reads the balance from this field, so it must be set first or the cards would go
        // out with the old fuds.
        _fuds = update.fuds;
        Publish(update.skinsData);

        // The cards are published before the state changes, and the flag keeps later replies from
        // switching the GUI state again.
        if (_isFirstUpdate)
            _levelController.ChangeGUIState(GUIState.skinChanger, isForce: false);
        _isFirstUpdate = false;
    }

    private void OnAuthenticate()
    {
        if (IsScreenChosen)
            new ClientSendManager(_networkManager.Peer).SendSignal(OperationCodes.getSkins, timeDelta: 0);
    }

    /// <summary>
    /// The reply is not awaited here; it arrives through OnRPCHandle. The ID is sent as one byte,
    /// so it has to lie within 0 to 255.
    /// </summary>
    private void Request(OperationCodes operation, SkinID skinID) =>
        new ClientSendManager(_networkManager.Peer).SendGlobalRPC(operation, (byte)skinID, timeDelta: 0);

    private void OnShareSuccess(object? sender, BaseEventArgs e)
    {
        // Abilities are shared too. The screen builds its cards from the first list it gets, which must be the server's.
        if (!_isFirstUpdate)
            UpdateFullGUIInfo();
    }

    private void OnCustomizationSkinCloseButtonClicked(object? sender, BaseEventArgs e)
    {
        // Undoes the automatic rotation that OnGUIStateChanged requested for this screen.
        ScreenOrientationHelper.RequestOnPhone(ScreenOrientation.Portrait);
        _levelController.GameOver();
    }

    private void OnGUIStateChanged(object? sender, GUIStateEventArgs e)
    {
        if (e.toState == GUIState.skinChanger)
            ScreenOrientationHelper.RequestOnPhone(ScreenOrientation.AutoRotation);
    }

    /// <summary>
    /// The stored states are enough after a share, because GetGUIInfo asks the configuration afresh
    /// whether each share type has been shared.
    /// </summary>
    private void UpdateFullGUIInfo() => Publish(_fullSkinsData);

    /// <summary>In the designers' order, and without the skins that this client cannot show.</summary>
    private void Publish(Dictionary<SkinID, SkinSelectData> skins)
    {
        var cards = new List<CustomizationSkinGUIInfo>();
        // Walking the configured array, not the dictionary, fixes the order: with A, B and C
        // configured and C and A received, the cards are A and C.
        foreach (var skin in skinsData)
        {
            // A skin needs both a server state and an entry in SkinsData. The second check
            // protects GetGUIInfo, which indexes SkinsData for the price and would throw without
            // an entry.
            if (skins.TryGetValue(skin.skinID, out var data) && SkinsInfo.SkinsData.ContainsKey(skin.skinID))
                cards.Add(GetGUIInfo(skin, data.state));
        }

        EventAggregator.OnCustomizationSkinDataChanged.Force(this, new(new CustomizationGUIInfo(_fuds, cards)));
    }

    private static CustomizationSkinGUIInfo GetGUIInfo(CustomizationSkinData skin, SkinSelectData.State state) => new(
        skin.skinID,
        state,
        skin.icon,
        skin.name,
        skin.description,
        skin.shareType,
        Config.IsSocialShared(skin.shareType),
        SkinsInfo.SkinsData[skin.skinID].fudsToUnlock);
}
