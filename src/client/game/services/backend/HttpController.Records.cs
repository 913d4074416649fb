namespace Wildkin.Controllers;

public sealed partial class HttpController
{
    /// <summary>The outside accounts that a player can sign in with.</summary>
    public enum AuthenticationProvider
    {
        Google = 0,
        Facebook = 1,
    }

    /// <summary>The reply to the OAuth 2.0 password grant.</summary>
    public readonly record struct JsonAccessTokenResponse(string access_token, string? token_type, ulong expires_in);

    /// <summary>The best players ever and of the last week.</summary>
    public readonly record struct LeaderboardData(
        List<LeaderboardUserData> AllTimeLeaderboardData,
        List<LeaderboardUserData> OneWeekLeaderboardData);

    /// <summary>One row of a leaderboard.</summary>
    public readonly record struct LeaderboardUserData(string Nickname, int Mass);

    /// <summary>The account's balance, and whether it is spared the videos.</summary>
    public readonly record struct UserData(int Fuds, bool IsAdsFree);

    /// <summary>The account's new access token, and the names of the providers bound to it.</summary>
    public readonly record struct AuthData(string Token, List<string> AuthProviders);

    /// <summary>A text as a JSON object.</summary>
    public readonly record struct JsonStringValueData(string Value);

    /// <summary>A number as a JSON object.</summary>
    public readonly record struct JsonIntValueData(int Value);

    /// <summary>A skin that the backend has unlocked, or will unlock after a wait.</summary>
    public readonly record struct SkinsAutoUnlockData(string SkinID, bool IsOpen, int WaitTimeSeconds);
}
