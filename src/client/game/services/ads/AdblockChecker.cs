namespace Wildkin.Ads;

/// <summary>Tells whether an ad blocker is in use, which outside a browser it never is.</summary>
public static class AdblockChecker
{
    public static bool Check() => false;
}
