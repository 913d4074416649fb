namespace KelEngine.Platform.Sdks;

/// <summary>Makes up a profile from a display name, in the form that the local backend accepts.</summary>
public sealed class StandInProfiles
{
    /// <summary>The origin that serves the profiles' pictures. Without one they have none.</summary>
    public string? PictureOrigin { get; set; }

    internal static string TokenOf(string provider, string name) => $"stand-in:{provider}:{name}";

    internal static string EmailOf(string name) => Uri.EscapeDataString(name) + "@example.com";

    internal string PictureOf(string name) =>
        PictureOrigin is null ? "" : $"{PictureOrigin}/api/picture/{Uri.EscapeDataString(name)}";
}
