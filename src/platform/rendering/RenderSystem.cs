/*
 * Runs a frame in a fixed order: members waiting for a scope are placed, the world and debug lines
 * are drawn through the main camera, overlays follow, and changes of visibility are reported last.
 * Without a camera the world is skipped, but overlays are still drawn.
 */
namespace KelEngine.Platform.Rendering;

/// <summary>Turns the enabled renderers into each frame's draw list.</summary>
public sealed class RenderSystem
{
    private readonly SortingScope _world = new();
    private readonly SortingScope _overlay = new();
    private readonly List<SortingMember> _unplaced = [];
    private readonly Queue<Renderer> _unreported = new();

    /// <summary>The latest frame.</summary>
    public DrawList DrawList { get; } = new();

    public DebugLines DebugLines { get; } = new();

    /// <summary>The share of the screen's resolution that the world is drawn at.</summary>
    public float RenderScale { get; set => field = Math.Clamp(value, 0.1f, 1); } = 1;

    internal List<Camera> Cameras { get; } = [];

    internal MaskWriter Masks { get; } = new();

    internal void PlaceLater(SortingMember member) => _unplaced.Add(member);

    internal void ReportLater(Renderer renderer) => _unreported.Enqueue(renderer);

    internal void Draw(Vector2 screenSize)
    {
        foreach (var member in _unplaced)
            member.Place(_world, _overlay);
        _unplaced.Clear();

        var camera = Camera.Main;
        var worldToScreen = camera?.WorldToScreen ?? Matrix3x2.Identity;
        DrawList.Begin(screenSize, camera?.BackgroundColor ?? Color.Black, RenderScale);
        Masks.BeginFrame();
        if (camera is not null)
        {
            _world.Draw(DrawList, worldToScreen);
            DebugLines.Draw(DrawList, worldToScreen);
        }
        // Clearing happens without a camera too, or undrawn lines would pile up and all appear
        // once one is enabled.
        DebugLines.Clear();
        DrawList.BeginOverlay();
        _overlay.Draw(DrawList, worldToScreen);

        // Handlers run after both scopes are drawn, so they can change the scene without
        // disturbing the loops over renderers. Changes that they cause join the queue and are
        // reported in this same loop.
        while (_unreported.TryDequeue(out var renderer))
            renderer.ReportVisibility();
    }
}
