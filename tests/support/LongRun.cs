namespace Wildkin.Testing;

/// <summary>Chooses between the short and the long version of a fault test; docs/reliability.md says how.</summary>
public static class LongRun
{
    public static bool IsOn { get; } = Environment.GetEnvironmentVariable("WILDKIN_LONG_RUN") is { Length: > 0 };
}
