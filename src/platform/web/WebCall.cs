using KelEngine.Platform.Scenes;

namespace KelEngine.Platform.Web;

/// <summary>A request on its way. Disposing it aborts one that has not ended.</summary>
public sealed class WebCall : IDisposable
{
    private readonly Task<WebResponse> _exchange;
    private readonly CancellationTokenSource _abort;

    internal WebCall(Task<WebResponse> exchange, CancellationTokenSource abort)
    {
        _exchange = exchange;
        _abort = abort;
    }

    public bool IsDone => _exchange.IsCompleted;

    /// <summary>For a routine to yield.</summary>
    public Wait Completion => Wait.Until(() => IsDone);

    public WebResponse Response => IsDone ? _exchange.Result : throw new InvalidOperationException("The request has not ended");

    public void Dispose() => _abort.Cancel();
}
