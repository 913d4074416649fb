using KelEngine.Platform.Text;

namespace KelEngine.Platform.UI;

/// <summary>The engine's side of the interface: the live canvases, the rectangles that wait for layout, and the glyphs.</summary>
internal sealed class UISystem
{
    private readonly Queue<RectTransform> _outdated = new();

    public List<Canvas> Canvases { get; } = [];

    public GlyphAtlas Glyphs { get; } = new();

    public void LayOutLater(RectTransform rect) => _outdated.Enqueue(rect);

    public void LayOut()
    {
        Glyphs.Trim();
        foreach (var canvas in Canvases)
            canvas.FitToScreen();

        while (_outdated.TryDequeue(out var rect))
        {
            if (rect.AwaitsLayout)
                rect.RebuildLayout();
        }
    }
}
