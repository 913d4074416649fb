namespace Wildkin.Common.Generators;

/// <summary>Where and how the server grows one kind of thing.</summary>
public sealed class GeneratorData
{
    /// <summary>Holds every generator under its type.</summary>
    public const string FILE_NAME = "generatorsConfig.json";

    public AreaData[] areas = [];

    /// <summary>Seconds.</summary>
    public float respawnTimeFrom;
    public float respawnTimeTo;
    public bool respawnsOnSamePosition;
    public bool respawnsWithSameParams;

    /// <summary>Positions are multiples of this; 0 leaves them free.</summary>
    public float gridDelta;

    /// <summary>The room that a new thing needs around it.</summary>
    public float border;
    public int maxGenerationAttempts;

    /// <summary>On the attempts, when the world is first filled.</summary>
    public int massiveGenerationAttemptsMultiplier;
    public int maxGenerationsPerTick;
}
