namespace KelEngine.Platform.Sdks;

/// <summary>The profile that a Google sign-in delivers.</summary>
public sealed record GoogleAccount(string Id, string Token, string Email, string DisplayName, string FamilyName, string PhotoUrl);
