namespace KelEngine.GUI;

/// <summary>Shows one of several texts at random, and never the one that is already there.</summary>
public sealed class GUITextRandomizer : Component
{
    public Label text = null!;
    public GUITextsConfigBase? textsConfig;
    public bool randomizeOnEnabled;

    public string[]? Texts { private get; set; }

    protected override void OnCreate() => Texts = textsConfig?.Data ?? Texts;

    protected override void OnEnable()
    {
        if (randomizeOnEnabled)
            Randomize();
    }

    public void Randomize()
    {
        if (Texts?.Where(candidate => candidate != text.Text).ToList() is { Count: > 0 } others)
            text.Text = others[Random.Range(0, others.Count)];
    }
}
