using Wildkin.Common.Generators;

namespace Wildkin.Generators;

/// <summary>The settings for one kind of thing; the objects below it carry its areas.</summary>
public sealed class Generator : Component
{
    public GeneratorType generatorType;
    public GeneratorData generatorData = new();

    public List<GenerationArea> Areas => Object.FindAllInChildren<GenerationArea>(includeInactive: true);
}
