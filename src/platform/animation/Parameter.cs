namespace KelEngine.Platform.Animation;

/// <summary>An input of an animator graph. Bools and triggers are conditions as they stand; floats are compared.</summary>
public readonly record struct Parameter(int Index, bool IsTrigger)
{
    public static implicit operator Condition(Parameter parameter) => parameter > 0;

    public static Condition operator !(Parameter parameter) => parameter < 1;

    public static Condition operator >(Parameter parameter, float threshold) => new(parameter, threshold, IsAbove: true);

    public static Condition operator <(Parameter parameter, float threshold) => new(parameter, threshold, IsAbove: false);
}
