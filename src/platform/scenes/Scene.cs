namespace KelEngine.Platform.Scenes;

/// <summary>A named set of object trees that are loaded and destroyed together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; private set; }
    public IReadOnlyList<SceneObject> Roots => _roots;

    public SceneObject Add(string name) => Add(new SceneObject(name));

    /// <summary>Makes the object a root of this scene. In a loaded scene it comes alive before this returns.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.Transform.SetParent(null);
        root.Transform.Unlink();
        _roots.Add(root);
        root.MoveTo(this);
        return root;
    }

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal void Activate()
    {
        IsLoaded = true;
        var roots = _roots.ToArray();
        foreach (var root in roots)
            root.MarkActivity();
        foreach (var root in roots)
            root.RefreshComponents();
    }

    internal void Unload()
    {
        IsLoaded = false;
        while (_roots.Count > 0)
            _roots[0].DestroyNow();
    }
}
