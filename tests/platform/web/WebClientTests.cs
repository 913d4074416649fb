/*
 * Tests the web client against a bare TCP listener on the loopback address, with the test itself
 * playing the server. A call is sent first, then its connection is accepted, and the reply is
 * written by hand or withheld. The client runs on a fake clock, so timeouts need no real waiting,
 * while the 30 second limits use real time and merely keep a failed test from hanging.
 */
using System.Net.Sockets;
using System.Text;
using KelEngine.Platform.Web;
using Microsoft.Extensions.Time.Testing;

namespace KelEngine.Platform.Tests.Web;

public sealed class WebClientTests : IDisposable
{
    private readonly FakeTimeProvider _clock = new();
    /// <summary>
    /// Port 0 lets the system pick a free port, so the address can be read only after Start.
    /// </summary>
    private readonly TcpListener _server = new(System.Net.IPAddress.Loopback, 0);
    private readonly WebClient _web;
    private readonly string _url;

    public WebClientTests()
    {
        _web = new(_clock);
        _server.Start();
        _url = $"http://{_server.LocalEndpoint}/path";
    }

    public void Dispose()
    {
        _web.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void AFormIsEncodedAndARefusalKeepsItsBody()
    {
        var request = WebRequest.PostForm(_url, [new("name", "a&b c")]);
        request.Headers["Authorization"] = "Bearer token";
        using var call = _web.Send(request);

        using var peer = _server.AcceptSocket();
        peer.ReceiveTimeout = 30_000;
        var received = "";
        // One receive may return just part of the request, so pieces are joined until the blank
        // line and the encoded form have arrived. In the value, "&" becomes %26 and the space a
        // plus.
        for (var buffer = new byte[1024]; !received.EndsWith("\r\n\r\nname=a%26b+c", StringComparison.Ordinal);)
            received += Encoding.UTF8.GetString(buffer, 0, peer.Receive(buffer));
        peer.Send("HTTP/1.1 400 Bad Request\r\nContent-Length: 2\r\n\r\nno"u8);

        Assert.Contains("Authorization: Bearer token", received);
        Assert.True(SpinWait.SpinUntil(() => call.IsDone, 30_000));
        Assert.Equal((400, true, "no"), (call.Response.StatusCode, call.Response.Error is not null, call.Response.Text));
    }

    [Fact]
    public void ASilentServerTimesOutOnTheEnginesClock()
    {
        var request = WebRequest.Get(_url);
        using var call = _web.Send(request);
        using var peer = _server.AcceptSocket();
        Assert.False(call.IsDone);

        // The connection stands but no reply comes. Only the fake clock moves, by exactly the
        // request's own limit.
        _clock.Advance(request.Timeout);

        // The call finishes on another thread, so its completion has to be awaited. Without a
        // reply the status stays 0.
        Assert.True(SpinWait.SpinUntil(() => call.IsDone, 30_000));
        Assert.Equal((0, "Request timeout"), (call.Response.StatusCode, call.Response.Error));
    }
}
