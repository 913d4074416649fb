/*
 * Runs each request on the thread pool and turns its outcome, good or bad, into a WebResponse.
 * Send arms one cancellation source with the request's timeout and shares it between Exchange and
 * the returned WebCall, so the deadline and WebCall.Dispose stop the work by the same token.
 * Exchange catches what is thrown and returns it as an error text. The pending count rises in Send
 * and falls as Exchange finishes.
 */
namespace KelEngine.Platform.Web;

/// <summary>Sends HTTP requests off the main thread. Every request ends in a response, whatever goes wrong.</summary>
public sealed class WebClient(TimeProvider clock) : IDisposable
{
    private const int MAX_REPLY_BYTES = 8 * 1024 * 1024;

    private readonly Lazy<HttpClient> _http = new(() => new HttpClient(new SocketsHttpHandler { UseCookies = false })
    {
        // The token that Send builds on the given clock sets the limit, so the client's own is
        // switched off.
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MAX_REPLY_BYTES,
    });

    private int _pendingCount;

    public int PendingCount => Volatile.Read(ref _pendingCount);

    public WebCall Send(WebRequest request)
    {
        var abort = new CancellationTokenSource(request.Timeout, clock);
        Interlocked.Increment(ref _pendingCount);
        return new WebCall(Task.Run(() => Exchange(request, abort)), abort);
    }

    public void Dispose()
    {
        if (_http.IsValueCreated)
            _http.Value.Dispose();
    }

    private async Task<WebResponse> Exchange(WebRequest request, CancellationTokenSource abort)
    {
        try
        {
            using var message = new HttpRequestMessage(request.Method, request.Url) { Content = request.Content };
            foreach (var (name, value) in request.Headers)
                AddHeader(message, name, value);

            using var reply = await _http.Value.SendAsync(message, abort.Token);
            var status = (int)reply.StatusCode;
            var error = reply.IsSuccessStatusCode ? null : $"HTTP/{reply.Version} {status} {reply.ReasonPhrase}";
            return new WebResponse(status, await reply.Content.ReadAsByteArrayAsync(abort.Token), error);
        }
        catch (Exception error)
        {
            // Status 0 covers a failed connection, a refused header, a body over the size cap, a
            // deadline and an abort.
            return new WebResponse(0, [], error is OperationCanceledException ? "Request timeout" : error.Message);
        }
        finally
        {
            // Stops the timer but leaves the source undisposed, because WebCall.Dispose may still
            // call Cancel on it.
            abort.CancelAfter(Timeout.InfiniteTimeSpan);
            Interlocked.Decrement(ref _pendingCount);
        }
    }

    /// <summary>The error names the header but not its value, which may be a credential.</summary>
    private static void AddHeader(HttpRequestMessage message, string name, string value)
    {
        if (value.Any(char.IsControl) || !message.Headers.TryAddWithoutValidation(name, value))
            throw new FormatException($"The header {name} cannot be sent");
    }
}
