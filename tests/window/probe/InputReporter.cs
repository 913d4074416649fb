using KelEngine.Platform;
using KelEngine.Platform.Input;
using KelEngine.Platform.Scenes;

namespace Wildkin.Window.Tests;

/// <summary>Logs the input that reaches the engine for the test outside the process, and obeys two keys of its.</summary>
internal sealed class InputReporter : Component
{
    private Vector2 _size;

    protected override void Update()
    {
        if (_size != Screen.Size)
            Log.Info($"size {Screen.Width}x{Screen.Height} {Screen.Orientation}");
        _size = Screen.Size;

        if (Input.WasPointerReleased)
            Log.Info($"click {Input.PointerPosition.X} {Input.PointerPosition.Y}");
        if (Input.WheelDelta.Y != 0)
            Log.Info($"wheel {Input.WheelDelta.Y}");
        foreach (var stroke in Input.Strokes)
            Log.Info(stroke.Text is null ? $"key {stroke.Key} {stroke.Modifiers}" : $"text {stroke.Text}");

        if (Input.WasPressed(Key.PageDown))
            Engine.Rendering.RenderScale = 0.25f;

        if (Input.WasPressed(Key.PageUp))
        {
            Engine.Application.OpenUrl("file:///bin/true");
            Engine.Application.OpenUrl("https://example.com/?text=a b;$(id)&c");
        }
    }

    protected override void OnApplicationPause(bool isPaused) => Log.Info(isPaused ? "paused" : "resumed");

    // Left unflushed on purpose: only an orderly exit writes it.
    protected override void OnDestroy() => Engine.Preferences.SetString("farewell", "saved at exit");
}
