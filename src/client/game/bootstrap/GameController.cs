using KelEngine.Helpers;
using Wildkin.Config;
using Wildkin.Controllers;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Global;

/// <summary>What outlives the scenes: the configuration, the saves, the player's values and the way to the next scene.</summary>
public sealed class GameController
{
    private static GameController? _instance;

    private readonly Engine _engine = Engine.Current;
    private readonly Dictionary<string, int> _sceneLoadsAmount = [];

    // Socket threads read it without a lock, on their way to the dispatcher.
    private volatile BaseLevelController? _levelController;

    private GameController()
    {
        GameConfiguration = GameConfig.Load(_engine.Resources);

        // The log file comes before the saves, so that it tells of damage to them.
        MobileLogHandler.UseInternalLogReader = GameConfiguration.UseMobileInternalLogReader;
        MobileLogHandler.Initialize();
        SavesController.LoadSavesData(this);

        var threads = GameConfiguration.MinMobileThreadPoolThreads;
        ThreadPool.GetMinThreads(out var workerThreads, out var ioThreads);
        ThreadPool.SetMinThreads(Math.Max(workerThreads, threads), Math.Max(ioThreads, threads));

        GUISceneName = GameConfiguration.MobileGUISceneName;
        _engine.Screen.NeverSleeps = true;
        _engine.Application.TargetFrameRate = 60;

        GameConfiguration.Initialize(SavesController.IsFacebookShared, SavesController.IsTwitterShared);
        AuthToken = GameConfiguration.DefaultAuthToken;
        _engine.Application.RunInBackground = true;
    }

    public GameConfig GameConfiguration { get; }
    public SavesController SavesController { get; } = new();
    public MobileLogHandler MobileLogHandler { get; } = new();
    public LocalizationConfig.Language Language { get; set; } = LocalizationConfig.Language.english;

    /// <summary>The scene that the loader loads and makes active.</summary>
    public string NextSceneName { get; set; } = "";

    public string GUISceneName { get; set; }
    public bool LoadAdditionalGUIScene { get; set; }

    public string Nickname { get; set; } = "";
    public string? AdminID { get; set; }
    public int ServerPort { get; set; }
    public GameScreenID GameScreenID { get; set; }

    /// <summary>What the game server asks for.</summary>
    public string AuthToken { get; set; }

    /// <summary>What the backend asks for.</summary>
    public string AccessToken { get; set; } = "";

    public string? Login { get; set; }

    /// <summary>Never saved.</summary>
    public string? Password { get; set; }

    /// <summary>Made at first use, on the main thread; an engine started later in the same process gets its own.</summary>
    public static GameController GetInstance()
    {
        if (_instance is null || (Engine.IsMainThread && _instance._engine != Engine.Current))
            _instance = new GameController();
        return _instance;
    }

    /// <summary>Replaces every scene with the loader, which goes on to the named one.</summary>
    public void LoadScene(string levelName, bool loadAdditionalGUIScene)
    {
        LoadAdditionalGUIScene = loadAdditionalGUIScene;
        NextSceneName = levelName;
        _sceneLoadsAmount[levelName] = GetSceneLoadsAmount(levelName) + 1;
        _engine.Scenes.Load(GameConfiguration.LoaderSceneName);
    }

    public void RestartScene(bool loadAdditionalGUIScene) => LoadScene(_engine.Scenes.Active.Name, loadAdditionalGUIScene);

    public int GetSceneLoadsAmount(string sceneName) => _sceneLoadsAmount.GetValueOrDefault(sceneName);

    public void WriteSavesData() => SavesController.WriteSavesData(this);

    public void BindLevelController(BaseLevelController levelController) => _levelController = levelController;

    public void UnbindLevelController() => _levelController = null;

    /// <summary>Null between scenes.</summary>
    public BaseLevelController? GetLevelController() => _levelController;
}
