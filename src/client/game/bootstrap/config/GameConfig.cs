/*
 * Holds the client's settings as read from a JSON asset and answers lookups of abilities, body
 * colours, sharing and the shared configuration. It is made in two steps: Load reads the asset and
 * builds the two lookup tables, then Initialize creates the share manager and loads the shared
 * configs. Until Initialize has run, the sharing members and the config properties such as
 * PlayerConfig fail on a null manager. GameController does both in its constructor and passes in
 * the sharing flags from the saves.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using KelEngine.Platform.Storage;
using Wildkin.Common;
using Wildkin.Common.Config;
using Wildkin.Effects;
using Wildkin.Events.Aggregators;
using Wildkin.GUI;

namespace Wildkin.Config;

/// <summary>The client's settings and presentation tables, and its way to the configuration shared with the server.</summary>
public sealed partial class GameConfig
{
    public const string GAME_CONFIG_RESOURCE_NAME = "GameConfig";
    private const string CONFIG_FOLDER = "config";

    /// <summary>
    /// An unknown property, or a null where the type allows none, fails the load, so a misspelt
    /// name in the asset shows up at once.
    /// </summary>
    private static readonly JsonSerializerOptions AssetFormat = new(ConfigJson.Options)
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new ColorJsonConverter(), new SpriteJsonConverter() },
    };

    /// <summary>
    /// Filled by BuildTables from AbilitiesData; the rows here carry the computed upgradeIndex,
    /// while those of the array keep what was read.
    /// </summary>
    private readonly Dictionary<AbilityTuple, AbilityGUIData> _abilitiesDataDictionary = [];
    private readonly Dictionary<SkinColorID, SkinColorData> _bodyColorDataDictionary = [];
    private ShareManager _shareManager = null!;
    private ConfigsManager _configsManager = null!;

    public string GameVersion { get; init; } = "1.0";

    /// <summary>The newest backend that this client can work with.</summary>
    public string BackendVersion { get; init; } = "2019.2.0";

    public string SupportAddress { get; init; } = "support@example.com";
    public string WebSiteAddress { get; init; } = "https://example.com";
    public string IosAppleStoreAppId { get; init; } = "";
    public string AndroidGoogleWebClientId { get; init; } = "";
    public string IosGoogleWebClientId { get; init; } = "";
    public string AndroidAdsAppId { get; init; } = "";
    public string IosAdsAppId { get; init; } = "";
    public string AndroidAdsVideoAdId { get; init; } = "";
    public string IosAdsVideoAdId { get; init; } = "";
    public string DefaultAuthToken { get; init; } = "";
    /// <summary>
    /// GameController raises the thread pool's minimum to this but does not lower it: with 4 here,
    /// a minimum of 8 stays 8.
    /// </summary>
    public int MinMobileThreadPoolThreads { get; init; } = 4;
    /// <summary>
    /// GameController.LoadScene loads this one first, whichever scene is wanted; the wanted name
    /// waits in NextSceneName.
    /// </summary>
    public string LoaderSceneName { get; init; } = "Loader";
    public string MobileGUISceneName { get; init; } = "Mobile-UI";
    public string WebGLGUISceneName { get; init; } = "WebGL-UI";

    /// <summary>Whether a logged error replaces the game with the log viewer.</summary>
    public bool UseMobileInternalLogReader { get; init; }

    /// <summary>
    /// Joined by "or" with the saved flag in Initialize, so true here counts as shared whatever the
    /// saves say.
    /// </summary>
    public bool IsFacebookInitiallyShared { get; init; }
    public bool IsTwitterInitiallyShared { get; init; }
    public bool IsAdblockSimulated { get; init; }

    /// <summary>In the order in which abilities are offered and their upgrades are numbered.</summary>
    public AbilityGUIData[] AbilitiesData { get; init; } = [];

    /// <summary>By <see cref="AbilityGUIData.upgradeIndex"/>.</summary>
    public Color[] AbilitiesUpgradesOverlayColors { get; init; } = [];

    public SkinColorData[] BodyColorData { get; init; } = [];

    public string GoogleWebClientId => AndroidGoogleWebClientId;

    public string AdsAppId => AndroidAdsAppId;

    public string AdsVideoAdId => AndroidAdsVideoAdId;

    public bool IsFacebookShared => IsSocialShared(ShareType.facebook);
    public bool IsTwitterShared => IsSocialShared(ShareType.twitter);

    public CommonPlayerData PlayerConfig => _configsManager.GetConfig<CommonPlayerData>();
    public CommonLandscapeData LandscapeConfig => _configsManager.GetConfig<CommonLandscapeData>();
    public CommonProjectilesData ProjectilesConfig => _configsManager.GetConfig<CommonProjectilesData>();
    public CommonCrittersData CrittersConfig => _configsManager.GetConfig<CommonCrittersData>();
    public CommonWorldData WorldConfig => _configsManager.GetConfig<CommonWorldData>();

    /// <exception cref="InvalidDataException">The file is missing or broken; the message names it and the fault.</exception>
    public static GameConfig Load(Resources resources) => ConfigFiles.Read(resources.PathOf(CONFIG_FOLDER), read =>
    {
        // The JSON text null is valid and deserialises to null, so it needs a check of its own.
        var config = JsonSerializer.Deserialize<GameConfig>(read(GAME_CONFIG_RESOURCE_NAME), AssetFormat)
            ?? throw new JsonException("Expected an object, found null");
        config.BuildTables();
        return config;
    });

    /// <inheritdoc cref="Load" path="/exception"/>
    public void Initialize(bool isFacebookShared, bool isTwitterShared)
    {
        _shareManager = new ShareManager(
            isFacebookShared || IsFacebookInitiallyShared, isTwitterShared || IsTwitterInitiallyShared, WebSiteAddress);
        _configsManager = ConfigFiles.Read(Engine.Current.Resources.PathOf(CONFIG_FOLDER), ConfigsManager.LoadAll);
    }

    /// <summary>
    /// Throws KeyNotFoundException on an id that has no row in AbilitiesData.
    /// </summary>
    public AbilityGUIData GetAbilityGUIData(AbilityTuple abilityTuple) => _abilitiesDataDictionary[abilityTuple];

    /// <summary>
    /// Ask this first when the id may be unknown, because GetBodyColorData throws on a missing one.
    /// </summary>
    public bool HasBodyColor(SkinColorID skinColorID) => _bodyColorDataDictionary.ContainsKey(skinColorID);

    public SkinColorData GetBodyColorData(SkinColorID skinColorID) => _bodyColorDataDictionary[skinColorID];

    /// <summary>
    /// The event is only queued, and only when ShareManager runs the callback.
    /// </summary>
    public void SocialShare(ShareType shareType) =>
        _shareManager.Share(shareType, () => EventAggregator.OnShareSuccess.AddToQueue(this));

    public bool IsSocialShared(ShareType shareType) => _shareManager.IsShared(shareType);

    private void BuildTables()
    {
        var upgradesSeen = new Dictionary<AbilityID, int>();
        foreach (var ability in AbilitiesData)
        {
            var (id, upgradeId) = ability.id;
            // Counts the upgrades of each ability in row order, with -1 for a row without an
            // upgrade: ability A with none, A with two upgrades, then B with one get -1, 0, 1, 0.
            var index = upgradeId == AbilityUpgradeID.none ? -1 : upgradesSeen.GetValueOrDefault(id);
            if (index >= 0)
                upgradesSeen[id] = index + 1;
            // Add throws on a repeated id, so a duplicate row fails the load.
            _abilitiesDataDictionary.Add(ability.id, ability with { upgradeIndex = index });
        }

        foreach (var body in BodyColorData)
            _bodyColorDataDictionary.Add(body.skinColorID, body);
    }
}
