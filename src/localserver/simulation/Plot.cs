using Wildkin.Common.Generators;

namespace Wildkin.LocalServer.Simulation;

/// <summary>One share of a generator's area: it holds one thing at a time, and remembers the last one.</summary>
internal sealed class Plot(GeneratorType type, GeneratorData generator, AreaData area)
{
    public GeneratorType Type { get; } = type;
    public GeneratorData Generator { get; } = generator;
    public AreaData Area { get; } = area;
    public Vector2? Position { get; set; }

    /// <summary>The random bits from which a thing takes its size, type and colour.</summary>
    public uint? Variant { get; set; }
}
