namespace Wildkin.Config;

/// <summary>The table of translated texts: one row for each text, one column for each language.</summary>
public static class LocalizationConfig
{
    public static readonly IReadOnlyDictionary<LocalizationTextIDs, string[]> localizationData =
        new Dictionary<LocalizationTextIDs, string[]> { [LocalizationTextIDs.none] = ["Put smth here", "Put smth here"] };

    /// <summary>The columns of the table.</summary>
    public enum Language : short
    {
        english = 0,
        russian = 1,
    }

    /// <summary>The rows of the table.</summary>
    public enum LocalizationTextIDs
    {
        none = -1,
    }
}
