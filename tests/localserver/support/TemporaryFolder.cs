namespace Wildkin.LocalServer.Tests;

/// <summary>An empty data folder that is removed afterwards.</summary>
internal sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("wildkin-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
