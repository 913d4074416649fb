namespace KelEngine.Platform.UI;

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    private Toggle? _chosen;

    internal void Choose(Toggle toggle)
    {
        if (_chosen != toggle)
            _chosen?.IsOn = false;
        _chosen = toggle;
    }
}
