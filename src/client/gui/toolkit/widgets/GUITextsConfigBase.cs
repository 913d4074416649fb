namespace KelEngine.GUI;

/// <summary>A stored list of texts.</summary>
public abstract class GUITextsConfigBase
{
    public abstract string[] Data { get; }
}
