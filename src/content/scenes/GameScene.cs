/*
 * Sets up the game scene by adding components and linking them through the level controller. Build
 * goes in order: events and level first, then network, match and menu, and the visible world last.
 * The network step stores the message manager on the level, and the match and menu steps subscribe
 * their handlers to it. The launch settings supply the servers, the transport and the page, if
 * there is one, that the game was opened from.
 */
using KelEngine.GUI;
using KelEngine.Helpers;
using KelEngine.Network.Controllers;
using KelEngine.Threading;
using Wildkin.Ads;
using Wildkin.Common;
using Wildkin.Content.Animals;
using Wildkin.Content.Network;
using Wildkin.Content.Screens;
using Wildkin.Content.Sounds;
using Wildkin.Content.World;
using Wildkin.Controllers;
using Wildkin.Events.Aggregators;
using Wildkin.Global;
using Wildkin.Network;
using Wildkin.Network.LoadBalancer;
using Wildkin.Quests;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Content.Scenes;

/// <summary>The scene behind the menu and every match: the controllers, the network, the sounds and the world.</summary>
internal static class GameScene
{
    // Components come alive in the order they are added: the aggregator, then the level controller, then whatever asks
    // for either when it is created.
    public static void Build(Scene scene, LaunchSettings settings)
    {
        var events = scene.Add("Events");
        events.Add<EventAggregator>();
        events.Add<EndOfFrameChecker>();

        // A single balancer address is enough to turn load balancing on. Connecting straight from
        // the page needs both a page and a scene load count of 1, so at a count of 2 it is off.
        var level = scene.Add("Level").Add(new BaseLevelController
        {
            useServerLoadBalancer = settings.Balancers.Length > 0,
            autoConnectServerName = settings.ServerHost,
            defaultServerPort = settings.ServerPort,
            connectFromHTML = settings.Page is not null && GameController.GetInstance().GetSceneLoadsAmount(scene.Name) == 1,
            mainMenuMusic = [SoundIDs.mainMenu1, SoundIDs.mainMenu2],
            gameMusic = [SoundIDs.game1, SoundIDs.game2],
        });

        // Must come before AddMatch and AddMenu, which would otherwise subscribe to a
        // messageManager that isn't set yet.
        AddNetwork(level, settings);
        AddMatch(level);
        AddMenu(level, settings);
        AddWorld(scene, level);
    }

    /// <summary>
    /// Players are pooled, with an amount of 16; the world's templates bring their own settings.
    /// </summary>
    private static MessageManager.NetworkTemplates[] NetworkTemplates() =>
    [
        new(ObjectTypeID.player, AnimalTemplate.Player, isPooled: true, poolAmount: 16),
        .. WorldTemplates.All,
    ];

    private static void AddNetwork(BaseLevelController level, LaunchSettings settings)
    {
        level.mainThreadDispatcher = level.Object.Add<MainThreadDispatcher>();
        level.networkManager = NetworkSetup.AddTo(level.Object, settings.Transport, settings.IsSecure, NetworkTemplates());
        level.messageManager = level.networkManager.messageManager;
        level.httpController = level.Object.Add(new HttpController { baseUrl = settings.BackendUrl });
        level.Object.Add(new ServerLoadBalancersManager
        {
            loadBalancerUrls = settings.Balancers,
            port = settings.BalancerPort,
            isSecure = settings.IsSecure,
        });
    }

    private static void AddMatch(BaseLevelController level)
    {
        level.Object.Add<AnalyticsController>();
        level.abilitiesController = level.Object.Add<AbilitiesController>();
        level.Object.Add<EvolveController>();
        // Handlers run in the order they are added, so game over is handled before quests, and
        // both before the menu's skins and ability upgrades.
        level.messageManager.OnRPCHandle += level.Object.Add<GameOverController>().OnRPCHandle;
        level.chatController = level.Object.Add<ChatController>();
        // The marker template consists of a bare object with the interpolator on it.
        level.mapController = level.Object.Add(new MapController
        {
            markInterpolatorObject = new("Map marker", root => root.Add(new MapMarkerInterpolator { accumulatesLag = false })),
        });
        level.messageManager.OnRPCHandle += level.Object.Add(new QuestsController
        {
            quests =
            [
                new("Daily reward", QuestType.dailyReward, "Come back every day"),
                new("Top of the food chain", QuestType.dailyLeaderboardMedium, "Reach the top 5 in a match"),
            ],
        }).OnRPCHandle;
    }

    private static void AddMenu(BaseLevelController level, LaunchSettings settings)
    {
        // Kept in a variable because it both handles messages and feeds the skin notices.
        var skins = level.Object.Add(new CustomizationController { skinsData = SkinCatalogue.Build() });
        level.messageManager.OnRPCHandle += skins.OnRPCHandle;
        level.messageManager.OnRPCHandle += level.Object.Add<AbilitiesUpgradeController>().OnRPCHandle;
        level.Object.Add(SkinNotices.For(skins));
        level.Object.Add<MainMenuController>();

        var nativeAds = level.Object.Add<RewardedAdsEventListener>();
        nativeAds.OnVideoLoaded += AdsController.HandleRewardBasedVideoLoaded;
        // This event carries no argument and the handler takes one, so null is passed.
        nativeAds.OnVideoLoadFailed += () => AdsController.HandleRewardBasedVideoFailedToLoad(null);
        nativeAds.OnVideoClosed += AdsController.HandleRewardBasedVideoClosed;
        nativeAds.OnVideoStarted += AdsController.HandleRewardBasedVideoStarted;

        if (settings.Page is { } visit)
        {
            // The loading cover is built only when the level connects from the page; on other
            // loads DesktopPage gets null.
            var cover = level.ConnectsFromHTML ? level.Object.AddChild(LoadingScreen.Build(settings.Input)) : null;
            level.Object.Add(new DesktopPage { visit = visit, cover = cover });
        }
    }

    private static void AddWorld(Scene scene, BaseLevelController level)
    {
        var labels = scene.Add("World canvas");
        var front = SortingLayer.Of(SortingLayerIDs.Projectile);
        // Order 100 in the Projectile layer puts the labels in front of whatever has a lower order
        // there.
        labels.Add(new Canvas { RenderMode = RenderMode.World, SortingLayer = front, SortingOrder = 100 });
        level.worldCanvasBatcher = labels.Add<WorldCanvasBatcher>();

        // The camera's builder writes its controller straight into the level's field.
        scene.Add(GameCamera.Build(out level.cameraController));
        scene.Add(Meadow.Build());
        scene.Add(MenuBackdrop.Build());
        scene.Add(SoundBank.Build());
    }
}
