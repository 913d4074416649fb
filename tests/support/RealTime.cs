namespace Wildkin.Testing;

/// <summary>Waits for other threads while no game time passes.</summary>
public static class RealTime
{
    public static void WaitUntil(string what, Func<bool> condition)
    {
        if (!SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(30)))
            throw new TimeoutException($"Timed out waiting until {what}");
    }
}
