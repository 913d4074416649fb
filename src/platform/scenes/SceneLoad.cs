namespace KelEngine.Platform.Scenes;

/// <summary>A requested scene load. It is carried out at the end of the frame.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name, bool isAdditive)
    {
        Name = name;
        IsAdditive = isAdditive;
    }

    public bool IsDone { get; internal set; }

    /// <summary>Null until the load is done, and when it failed.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>For a routine to yield.</summary>
    public Wait Completion => Wait.Until(() => IsDone);

    internal string Name { get; }
    internal bool IsAdditive { get; }
}
