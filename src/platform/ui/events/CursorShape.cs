namespace KelEngine.Platform.UI;

/// <summary>What the pointer looks like.</summary>
public enum CursorShape
{
    Arrow,
    Hand,
    Text,
}
