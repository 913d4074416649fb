/*
 * Serves scripted HTTP replies over a plain TCP listener, so that client code can make real
 * requests in a test. The constructor fills in the default replies, starts listening and leaves
 * AcceptAsync running in the background. For each connection ServeAsync reads one request, records
 * it, looks its path up in _replies and closes. Tests change replies and read requests from their
 * own thread while connections are served on others, hence the concurrent collections. Dispose
 * ends both the loop and the waiting connections through _stop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Wildkin.Testing;

/// <summary>An HTTP backend on loopback that starts out healthy, and answers each path with whatever a test puts there.</summary>
public sealed class ScriptedBackend : IDisposable
{
    public const string GUEST_TOKEN = "guest-token";

    /// <summary>
    /// Port 0 lets the system pick a free port, so Url can be built only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// A null value means that the request is taken and left hanging. A path with no entry gets a
    /// 404 instead.
    /// </summary>
    private readonly ConcurrentDictionary<string, (int Status, string Body)?> _replies = new();
    private readonly ConcurrentQueue<Request> _requests = new();

    public ScriptedBackend()
    {
        const string QUEST = """{"Quest":{"Id":1,"Name":"dailyReward"},"QuestConfigData":{"reward":{"fuds":50}}}""";
        Answer("/api/version", "\"2019.2.0\"");
        Answer("/api/auth/register/guest", $$"""{"Value":"{{GUEST_TOKEN}}"}""");
        Answer("/api/auth/token", """{"Value":"game-token"}""");
        Answer("/api/data", """{"Fuds":70,"IsAdsFree":false}""");
        Answer(
            "/api/leaderboard/4", """{"AllTimeLeaderboardData":[{"Nickname":"Moo","Mass":900}],"OneWeekLeaderboardData":[]}""");
        Answer("/api/quests/update", $"[{QUEST},{QUEST}]");
        Answer("/api/quests/claim", "");
        Answer("/api/feedback/send", "");
        Answer("/api/skins/unlock/auto", "[]");

        _listener.Start();
        Url = $"http://{_listener.LocalEndpoint}";
        _ = Task.Run(AcceptAsync);
    }

    public string Url { get; }

    public void Answer(string path, string body, int status = 200) => _replies[path] = (status, body);

    /// <summary>Requests for the path are taken and never answered.</summary>
    public void Ignore(string path) => _replies[path] = null;

    /// <summary>
    /// The path is compared as it stood in the request line, so a query string would be part of it.
    /// </summary>
    public List<Request> RequestsFor(string path) => [.. _requests.Where(request => request.Path == path)];

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
    }

    private async Task AcceptAsync()
    {
        // Serving isn't awaited, so a request that is left hanging doesn't hold up the next
        // connection.
        while (true)
            _ = ServeAsync(await _listener.AcceptTcpClientAsync(_stop.Token));
    }

    private async Task ServeAsync(TcpClient accepted)
    {
        using var client = accepted;
        // Latin-1 turns each byte into one character, so Content-Length, which counts bytes, is
        // also the number of characters to read.
        using var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
        var start = (await reader.ReadLineAsync(_stop.Token))!.Split(' ');
        var headers = new Dictionary<string, string>();
        // The blank line after the headers splits into a single part, which doesn't match the
        // two-part pattern and ends the loop. The end of the stream gives null and ends it too.
        while ((await reader.ReadLineAsync(_stop.Token))?.Split(": ", 2) is [var name, var value])
            headers[name] = value;

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body, _stop.Token);
        // Recorded before the reply is chosen, so a test can also find requests that were ignored
        // or got a 404.
        _requests.Enqueue(new Request(start[0], start[1], headers.GetValueOrDefault("Authorization"), new string(body)));

        // The pattern fails only for a stored null, the mark left by Ignore. The connection then
        // stays open until Dispose cancels the delay.
        if (_replies.GetValueOrDefault(start[1], (404, "")) is not var (status, text))
        {
            await Task.Delay(Timeout.Infinite, _stop.Token);
            return;
        }

        // The length is counted in UTF-8 bytes and not in characters, since the two differ as soon
        // as the text leaves ASCII.
        var head = $"HTTP/1.1 {status} {(HttpStatusCode)status}\r\nContent-Length: {Encoding.UTF8.GetByteCount(text)}";
        await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes($"{head}\r\nConnection: close\r\n\r\n{text}"), _stop.Token);
    }

    public sealed record Request(string Method, string Path, string? Authorization, string Body);
}
