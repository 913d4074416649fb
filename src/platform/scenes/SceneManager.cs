namespace KelEngine.Platform.Scenes;

/// <summary>Knows how to build each scene, and which ones are loaded.</summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> _builders = [];
    private readonly List<Scene> _loaded = [];
    private readonly Queue<SceneLoad> _loads = new();
    private readonly Queue<SceneObject> _doomed = new();

    internal SceneManager()
    {
        Active = Persistent;
        Persistent.Activate();
    }

    /// <summary>For the few objects that outlive every scene change.</summary>
    public Scene Persistent { get; } = new("Persistent");

    /// <summary>The scene that receives copies of templates made without a parent.</summary>
    public Scene Active { get; set; }

    /// <summary>In load order, without <see cref="Persistent"/>.</summary>
    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>The builder adds and links the scene's objects; their creation steps follow, in hierarchy order.</summary>
    public void Define(string name, Action<Scene> build) => _builders[name] = build;

    public Scene? Find(string name) => _loaded.Find(scene => scene.Name == name);

    /// <summary>Replaces every loaded scene, at the end of the frame.</summary>
    public SceneLoad Load(string name) => Request(new SceneLoad(name, isAdditive: false));

    /// <summary>Adds to the loaded scenes, at the end of the frame.</summary>
    public SceneLoad LoadAdditive(string name) => Request(new SceneLoad(name, isAdditive: true));

    internal void DestroyAtEndOfFrame(SceneObject target) => _doomed.Enqueue(target);

    internal void EndFrame()
    {
        while (_doomed.TryDequeue(out var target))
            target.DestroyNow();

        // A load that a new scene asks for waits for the end of the next frame.
        for (var count = _loads.Count; count > 0; count--)
            CarryOut(_loads.Dequeue());
    }

    internal void Shutdown()
    {
        UnloadAll();
        Persistent.Unload();
    }

    private SceneLoad Request(SceneLoad load)
    {
        _loads.Enqueue(load);
        return load;
    }

    private void CarryOut(SceneLoad load)
    {
        load.IsDone = true;
        if (!_builders.TryGetValue(load.Name, out var build))
        {
            Log.Error($"There is no scene named {load.Name}");
            return;
        }

        var scene = load.Scene = new Scene(load.Name);
        if (!load.IsAdditive)
        {
            UnloadAll();
            Active = scene;
        }

        build(scene);
        _loaded.Add(scene);
        scene.Activate();
    }

    private void UnloadAll()
    {
        foreach (var scene in _loaded)
            scene.Unload();
        _loaded.Clear();
        Active = Persistent;
        Engine.Current.Scheduler.ForgetDestroyed();
    }
}
