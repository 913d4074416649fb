/*
 * Answers log-in, profile and share calls on the spot, with JSON made up from a display name. That
 * name is the whole session: LogIn stores it, QueryGraph builds the profile from it and LogOut
 * clears it. LogIn and ShareLink call back when their dialog is answered, and not at all if it is
 * dismissed; QueryGraph calls back before it returns.
 */
using System.Text.Json;

namespace KelEngine.Platform.Sdks;

/// <summary>Stands in for the Facebook SDK: log-in, the profile query and the feed share.</summary>
public sealed class FacebookSdk(StandInDialogs dialogs, StandInProfiles profiles, AnalyticsSdk analytics)
{
    private static readonly FacebookResult Cancelled = new(IsCancelled: true);

    private string? _name;

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => _name is not null;

    public void Initialize(Action onComplete)
    {
        IsInitialized = true;
        onComplete();
    }

    public void ActivateApp() => analytics.Record("facebook:appActivated", 1);

    public void LogIn(string[] readPermissions, Action<FacebookResult> onResult) => dialogs.AskForName("Facebook", name =>
    {
        // Cancelling stores null, so it also ends a session that was open before.
        _name = name;
        onResult(name is null ? Cancelled : Reply(new
        {
            user_id = name,
            access_token = StandInProfiles.TokenOf("Facebook", name),
            permissions = readPermissions,
        }));
    });

    public void LogOut() => _name = null;

    /// <summary>The only node of this graph is "/me".</summary>
    public void QueryGraph(string query, Action<FacebookResult> onResult)
    {
        // The part after the question mark is ignored: "/me?fields=name" passes and still gets the
        // full profile.
        if (_name is not { } name || query.Split('?')[0] != "/me")
        {
            onResult(new FacebookResult(Error: IsLoggedIn ? "Unknown graph node" : "Not logged in"));
            return;
        }

        var picture = new { data = new { url = profiles.PictureOf(name), is_silhouette = false } };
        onResult(Reply(new { id = name, name, email = StandInProfiles.EmailOf(name), picture }));
    }

    public void ShareLink(string link, Action<FacebookResult> onResult) => dialogs.Ask(
        new StandInDialog("Share on Facebook", $"Nothing is posted. Pretend to share {link}?", "Share", AsksForName: false),
        answer => onResult(answer is null ? Cancelled : Reply(new { posted = true })));

    /// <summary>
    /// The serializer goes by the runtime type here, so the anonymous objects' property names
    /// become the JSON keys; renaming one changes the reply.
    /// </summary>
    private static FacebookResult Reply(object json) => new(JsonSerializer.Serialize(json));
}
