/*
 * Creates the services of a game, publishes itself as the current engine and advances everything
 * by one step per RunFrame call. A frame goes from clock and input through physics, updates,
 * routines and animation to late updates, layout and drawing, and each stage works on what the
 * earlier ones left. Dispose ends the scenes, saves the preferences and clears the current engine,
 * after which another can be made.
 */
using KelEngine.Platform.Animation;
using KelEngine.Platform.Audio;
using KelEngine.Platform.Input;
using KelEngine.Platform.Physics;
using KelEngine.Platform.Rendering;
using KelEngine.Platform.Scenes;
using KelEngine.Platform.Sdks;
using KelEngine.Platform.Sockets;
using KelEngine.Platform.Storage;
using KelEngine.Platform.UI;
using KelEngine.Platform.Web;

namespace KelEngine.Platform;

/// <summary>The running engine: its services and the frame that drives them. A process has one at a time.</summary>
public sealed class Engine : IDisposable
{
    private static Engine? _current;

    /// <summary>
    /// Taken from the constructing thread, so the engine has to be created on the thread that will
    /// run its frames.
    /// </summary>
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;

    public Engine(IHost host, EngineOptions options)
    {
        if (_current is not null)
            throw new InvalidOperationException("An engine is already running in this process");

        // Created ahead of the application and the routines, which are given this clock.
        Time = new GameClock(options.Clock);
        Random = new RandomSource(options.Seed);
        Screen = new Screen(options.Width, options.Height);
        Application = new Application(host, Time, options.Identifier, options.DataFolder);
        Resources = new Resources(options.AssetFolder);
        Preferences = new Preferences(Path.Combine(options.DataFolder, options.PreferencesFile));
        ProtectedStorage = new ProtectedStorage(Path.Combine(options.DataFolder, "storage.key"));
        Web = new WebClient(options.Clock);
        Sockets = new SocketService(options.Clock);
        Sdks = new SdkServices(options.Clock, options.DataFolder);
        Routines = new RoutineRunner(Time);
        // UI and Input come from property initializers, which run before the constructor's body,
        // so they exist here.
        EventSystem = new EventSystem(UI, Input);
        Application.PauseChanged += _ => Scheduler.NotifyPause();
        // Set last, so a constructor that throws leaves no half-built engine as the current one.
        _current = this;
    }

    public static Engine Current => _current ?? throw new InvalidOperationException("No engine is running");

    /// <summary>True on the thread that runs the frames.</summary>
    public static bool IsMainThread => _current?._mainThreadId == Environment.CurrentManagedThreadId;

    public GameClock Time { get; }
    public RandomSource Random { get; }
    public Screen Screen { get; }
    public Application Application { get; }
    public Resources Resources { get; }
    public Preferences Preferences { get; }
    public ProtectedStorage ProtectedStorage { get; }
    public WebClient Web { get; }
    public SocketService Sockets { get; }
    public SdkServices Sdks { get; }
    public InputState Input { get; } = new();
    public SceneManager Scenes { get; } = new();
    public PhysicsWorld Physics { get; } = new();
    public AnimatorSystem Animators { get; } = new();
    public RenderSystem Rendering { get; } = new();
    public AudioSystem Audio { get; } = new();
    public RoutineRunner Routines { get; }
    public EventSystem EventSystem { get; }

    internal Scheduler Scheduler { get; } = new();
    internal UISystem UI { get; } = new();

    public void RunFrame()
    {
        Time.BeginFrame();
        Application.BeginFrame();
        Audio.Advance(Time.UnscaledDeltaTime);
        Sdks.Ads.Video.Advance(Time.UnscaledDeltaTime);
        Input.BeginFrame();
        EventSystem.Dispatch();

        // May run no step, one or several in a frame, as the clock decides.
        while (Time.TakePhysicsStep())
        {
            Scheduler.RunPhysicsSteps();
            Physics.Step();
        }

        Scheduler.RunUpdates();
        Routines.Resume();
        // After updates and routines, so parameters they set show in this frame's pose.
        Animators.Run(Time.DeltaTime);

        Physics.Invalidate();
        Scheduler.RunLateUpdates();

        // Layout follows the late updates, so it includes their changes, and precedes the drawing
        // that needs it.
        UI.LayOut();
        Rendering.Draw(Screen.Size);

        Routines.ResumeAtEndOfFrame();
        Scenes.EndFrame();
    }

    /// <summary>Destroys every scene, then saves the preferences.</summary>
    public void Dispose()
    {
        // Makes a second Dispose do nothing, even when a newer engine is running.
        if (_current != this)
            return;

        // Runs while this engine is still current, so objects being destroyed can reach it, and
        // before the flush, so preferences they set are saved.
        Scenes.Shutdown();
        Preferences.Flush();
        Web.Dispose();
        Log.RemoveListeners();
        _current = null;
    }
}
