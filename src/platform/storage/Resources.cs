namespace KelEngine.Platform.Storage;

/// <summary>The read-only files that ship with the game, addressed by their path below the asset folder.</summary>
public sealed class Resources(string folder)
{
    public string PathOf(string name) => Path.Join(folder, name.Replace('/', Path.DirectorySeparatorChar));
}
