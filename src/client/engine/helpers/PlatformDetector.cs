namespace KelEngine.Helpers;

/// <summary>Tells which flavour of the game this is. Every build so far plays by the phone's rules.</summary>
public static class PlatformDetector
{
    /// <summary>The flavours of the game.</summary>
    public enum Platform
    {
        Android = 0,
        IOS = 1,
        WebGL = 2,
        Unknown = 3,
    }

    public static PlatformData Get() => new(Platform.Android, isEditor: false);

    /// <summary>The flavour, and whether it runs inside an authoring tool.</summary>
    public readonly record struct PlatformData(Platform platform, bool isEditor);
}
