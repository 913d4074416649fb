namespace KelEngine.Services;

/// <summary>Waits for the application to resume, reports it once and goes.</summary>
public sealed class GameStoreCloseChecker : Component
{
    public event Action? OnGameStoreClose;

    protected override void OnApplicationPause(bool isPaused)
    {
        if (isPaused)
            return;

        Object.Destroy();
        OnGameStoreClose?.Invoke();
        OnGameStoreClose = null;
    }
}
