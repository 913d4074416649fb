using KelEngine.Platform.Scenes;

namespace KelEngine.Platform.Rendering;

/// <summary>An upright orthographic view of the world, centred on its object and filling the screen.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera that the world is drawn through: of those enabled, the latest.</summary>
    public static Camera? Main => Engine.Rendering.Cameras is [.., var latest] ? latest : null;

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public Color BackgroundColor { get; set; } = Color.Black;

    public float PixelsPerUnit => Screen.Size.Y / (2 * OrthographicSize);

    /// <summary>The part of the world that is in sight.</summary>
    public Rect View => Rect.Around(Center, Screen.Size / (2 * PixelsPerUnit));

    public Matrix3x2 WorldToScreen =>
        Matrix3x2.CreateScale(PixelsPerUnit) with { Translation = WorldToScreenPoint(Vector2.Zero) };

    private Vector2 Center => Transform.WorldMatrix.Translation;

    public Vector2 WorldToScreenPoint(Vector2 point) => (point - Center) * PixelsPerUnit + Screen.Size / 2;

    public Vector2 ScreenToWorldPoint(Vector2 point) => (point - Screen.Size / 2) / PixelsPerUnit + Center;

    protected override void OnEnable() => Engine.Rendering.Cameras.Add(this);

    protected override void OnDisable() => Engine.Rendering.Cameras.Remove(this);
}
