/*
 * Gives each UI test an engine without a window and a canvas whose design size equals the screen,
 * so one unit is one pixel until a test resizes it. Tests build their trees with Put for fixed
 * places and Child where a layout decides.
 */
using KelEngine.Platform.Scenes;
using KelEngine.Platform.UI;
using Wildkin.Testing;

namespace KelEngine.Platform.Tests.UI;

/// <summary>A live screen canvas of 400 by 300 pixels.</summary>
public abstract class UITest : IDisposable
{
    /// <summary>
    /// Property initialisers run before this body, so the engine already exists.
    /// </summary>
    protected UITest() => Canvas = Game.Add(new Canvas { DesignSize = new Vector2(400, 300) });

    protected HeadlessEngine Game { get; } = new(width: 400, height: 300);
    protected Canvas Canvas { get; }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.DisposeWithoutErrors();
    }

    /// <summary>
    /// Adds the component to a new object named after its type, without placing it or running a
    /// frame.
    /// </summary>
    protected static T Child<T>(Component parent, T component) where T : Component =>
        parent.Object.AddChild(typeof(T).Name).Add(component);

    /// <summary>Places a component from the bottom left corner of its parent, by default the canvas.</summary>
    protected T Put<T>(T component, float x, float y, float width, float height, Component? parent = null) where T : Component
    {
        var rect = RectTransform.Of(Child(parent ?? Canvas, component).Object);
        // With anchors and pivot in one corner, the position is that corner's offset and SizeDelta
        // is the plain size.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Anchor.BottomLeft;
        (rect.AnchoredPosition, rect.SizeDelta) = (new Vector2(x, y), new Vector2(width, height));
        Game.Step();
        return component;
    }
}
