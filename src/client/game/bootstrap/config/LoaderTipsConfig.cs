using KelEngine.GUI;

namespace Wildkin.Config;

/// <summary>The tips of which the loading screen shows one.</summary>
public sealed class LoaderTipsConfig(string[] texts) : GUITextsConfigBase
{
    public override string[] Data => texts;
}
