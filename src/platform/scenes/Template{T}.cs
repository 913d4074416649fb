namespace KelEngine.Platform.Scenes;

/// <summary>A template whose copies are handled through one of their components.</summary>
public sealed class Template<T>(string name, Func<SceneObject, T> build) : Template(name, root => build(root))
    where T : Component
{
    /// <inheritdoc cref="Template.Instantiate"/>
    public new T Instantiate(Transform? parent = null) => base.Instantiate(parent).FindInChildren<T>(includeInactive: true)!;
}
