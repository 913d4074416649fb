using System.Runtime.InteropServices;

namespace KelEngine.Platform.Scenes;

/// <summary>
/// A node of a scene: a transform with components. A new object belongs to no scene and runs nothing, so a whole tree can
/// be built and linked in peace; it comes alive when it is added to a loaded scene or put under a live parent.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    public SceneObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>From 0 to 31: the bit that physics queries test in their masks.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }
    public Scene? Scene { get; private set; }
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(_components);

    /// <summary>False once the object has been destroyed.</summary>
    public bool Exists { get; private set; } = true;

    /// <summary>The object's own switch, whatever its parents say.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Switched on, like all its parents, in a loaded scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>On an active object the component's creation step runs before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        component.Refresh();
        return component;
    }

    public SceneObject AddChild(string name) => AddChild(new SceneObject(name));

    public SceneObject AddChild(SceneObject child)
    {
        child.Transform.SetParent(Transform);
        return child;
    }

    public void SetActive(bool isActive)
    {
        if (ActiveSelf == isActive)
            return;

        ActiveSelf = isActive;
        RefreshActivity();
    }

    /// <summary>Destroys the object and all below it at the end of the frame.</summary>
    public void Destroy() => Engine.Current.Scenes.DestroyAtEndOfFrame(this);

    public void DestroyNow()
    {
        if (!Exists)
            return;

        SetActive(false);
        RunDestructionSteps();
        Transform.Unlink();
    }

    public override string ToString() => Name;

    internal void MoveTo(Scene? scene)
    {
        AssignScene(scene);
        ReportParentChange();
        RefreshActivity();
    }

    /// <summary>Marks the whole tree first, so that every callback sees its neighbours in their final state.</summary>
    internal void RefreshActivity()
    {
        if (MarkActivity())
            RefreshComponents();
    }

    internal bool MarkActivity()
    {
        var isActive = ActiveSelf && Exists && (Transform.Parent?.Object.ActiveInHierarchy ?? Scene is { IsLoaded: true });
        if (ActiveInHierarchy == isActive)
            return false;

        ActiveInHierarchy = isActive;
        foreach (var child in Transform.Children)
            child.Object.MarkActivity();
        return true;
    }

    // Callbacks may add components and children, so these loops count anew at every turn.
    internal void RefreshComponents()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].Refresh();

        for (var i = 0; i < Transform.Children.Length; i++)
        {
            var child = Transform.Children[i].Object;
            if (child.ActiveSelf)
                child.RefreshComponents();

            // A callback has moved children. Going over them again costs nothing for those that are up to date.
            if (i >= Transform.Children.Length || Transform.Children[i] != child.Transform)
                i = -1;
        }
    }

    private void ReportParentChange()
    {
        if (!ActiveInHierarchy)
            return;

        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i].IsRunning)
                _components[i].Run(Phase.ParentChanged);
        }

        for (var i = 0; i < Transform.Children.Length; i++)
            Transform.Children[i].Object.ReportParentChange();
    }

    private void AssignScene(Scene? scene)
    {
        if (Scene == scene)
            return;

        Scene = scene;
        foreach (var child in Transform.Children)
            child.Object.AssignScene(scene);
    }

    private void RunDestructionSteps()
    {
        Exists = false;
        foreach (var component in _components.ToArray())
            component.RunDestructionStep();

        foreach (var child in Transform.Children.ToArray())
        {
            if (child.Object.Exists)
                child.Object.RunDestructionSteps();
        }
    }
}
