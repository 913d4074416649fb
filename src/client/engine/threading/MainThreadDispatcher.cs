namespace KelEngine.Threading;

/// <summary>Runs on the main thread, once a frame, the actions that other threads hand over.</summary>
public sealed class MainThreadDispatcher : Component
{
    private readonly Queue<Action> _queue = new();

    protected override void OnCreate() => StartRoutine(DrainEveryFrame());

    /// <summary>Callable from any thread; waits while a drain is running.</summary>
    public void Dispatch(Action action)
    {
        lock (_queue)
            _queue.Enqueue(action);
    }

    /// <summary>Runs the queue empty under its lock, so an action must never wait for a thread that may dispatch.</summary>
    public void ExecuteAllImmediately()
    {
        lock (_queue)
        {
            while (_queue.TryDequeue(out var action))
            {
                try
                {
                    action();
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }
        }
    }

    private IEnumerable<Wait> DrainEveryFrame()
    {
        while (true)
        {
            ExecuteAllImmediately();
            yield return Wait.NextFrame;
        }
    }
}
