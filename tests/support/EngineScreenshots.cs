namespace Wildkin.Testing;

/// <summary>Pictures of what a headless engine drew in its last frame.</summary>
public static class EngineScreenshots
{
    public static Screenshot Screenshot(this HeadlessEngine engine) => Painter.Paint(engine.Engine.Rendering.DrawList);

    /// <summary>Writes <c>artifacts/screens/NAME.png</c>.</summary>
    public static void SaveScreen(this HeadlessEngine engine, string name)
    {
        using var screenshot = engine.Screenshot();
        screenshot.Save(name);
    }
}
