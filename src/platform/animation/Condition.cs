namespace KelEngine.Platform.Animation;

/// <summary>A test of one parameter that a transition waits for.</summary>
public readonly record struct Condition(Parameter Parameter, float Threshold, bool IsAbove)
{
    internal bool Holds(float[] parameters) =>
        IsAbove ? parameters[Parameter.Index] > Threshold : parameters[Parameter.Index] < Threshold;
}
