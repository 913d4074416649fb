namespace Wildkin.LocalServer.Accounts;

/// <summary>A person as a sign-in provider knows them.</summary>
public readonly record struct Identity(string Provider, string Subject)
{
    private const int MAX_NAME_LENGTH = 100;

    /// <summary>Reads "stand-in:Provider:Display Name". It proves nothing: the same name is simply the same person.</summary>
    public static Identity? FromStandInToken(string provider, string token) =>
        provider is "Google" or "Facebook"
        && token.Split(':', 3, StringSplitOptions.TrimEntries) is ["stand-in", var issuer, var name]
        && issuer == provider
        && name.Length is > 0 and <= MAX_NAME_LENGTH
            ? new Identity(provider, name.ToUpperInvariant())
            : null;
}
