using KelEngine.Platform;
using KelEngine.Platform.Rendering;
using KelEngine.Platform.Scenes;

namespace Wildkin.Testing;

/// <summary>Plain pictures whose pixels are easy to predict.</summary>
public static class TestArt
{
    private static readonly SpriteAtlas Atlas = new(
    [
        Square("disc", """<circle r="0.5" fill="#fff"/>"""),
        Square("chequer", """<path d="M-1-1H1V1H-1Z"/><path d="M-1-1H0V1H1V0H-1Z" fill="#fff"/>"""),
        new Artwork("frame", """
            <svg xmlns="http://www.w3.org/2000/svg" width="60" height="60" viewBox="0 0 30 30" data-slice="10 10 10 10">
              <path d="M0 0H30V30H0Z"/><path d="M6 6H24V24H6Z" fill="#fff"/>
            </svg>
            """),
        Square("stripes", """
            <path d="M-1-1H1V1H-1Z"/>
            <path d="M-.5 0H.5" stroke="#fff" stroke-width="2" stroke-dasharray="0.0078125"/>
            """),
    ]);

    /// <summary>
    /// "disc" is white, "chequer" is white at the top left and bottom right, and "stripes" are one texel wide; each is one unit
    /// across. "frame" is sliced, with a black border of six units around white.
    /// </summary>
    public static Sprite Sprite(string name) => Atlas.Find(name)!;

    /// <summary>Adds a child that shows a square of one colour.</summary>
    public static SpriteRenderer AddSprite(this SceneObject parent, Color color, float x = 0, float y = 0, float size = 1)
    {
        var renderer = parent.AddChild("Sprite").Add(new SpriteRenderer { Sprite = Atlas.White, Color = color });
        renderer.Transform.LocalPosition = new Vector3(x, y, 0);
        renderer.Transform.LocalScale = new Vector3(size);
        return renderer;
    }

    private static Artwork Square(string name, string shapes) =>
        new(name, $"""<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="-.5 -.5 1 1">{shapes}</svg>""");
}
