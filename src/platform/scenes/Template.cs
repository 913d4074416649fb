namespace KelEngine.Platform.Scenes;

/// <summary>A recipe for an object tree: the build function fills a fresh root object, once for every copy.</summary>
public class Template(string name, Action<SceneObject> build)
{
    public string Name => name;

    /// <summary>A copy that is in no scene yet, to be adjusted or built into a larger tree.</summary>
    public SceneObject Build()
    {
        var root = new SceneObject(name);
        build(root);
        return root;
    }

    /// <summary>
    /// A copy under the parent, or else in the active scene. Unless it is inactive, its creation steps have run on return.
    /// </summary>
    public SceneObject Instantiate(Transform? parent = null) =>
        parent is null ? Engine.Current.Scenes.Active.Add(Build()) : parent.Object.AddChild(Build());
}
