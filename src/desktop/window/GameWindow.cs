using KelEngine.Platform;
using KelEngine.Platform.Rendering;
using KelEngine.Platform.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using SkiaSharp;
using Wildkin.Desktop.Graphics;

namespace Wildkin.Desktop.Window;

/// <summary>The native window: it runs an engine's frames at the target rate and shows what they draw.</summary>
internal sealed class GameWindow : Game
{
    public const int SHORTEST_SIDE = 240;

    private readonly Task<SKBitmap> _icon;
    private readonly FramePacer _pacer = new();
    private Engine _engine = null!;
    private Action _start = null!;
    private WindowInput _input = null!;
    private DrawListRenderer _renderer = null!;
    private bool? _neverSleeps;
    private CursorShape _cursor;

    private GameWindow(int width, int height, Task<SKBitmap> icon)
    {
        _icon = icon;
        _ = new GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
        };
        Window.Title = "Wildkin";
        Window.AllowUserResizing = true;
        IsMouseVisible = true;

        // MonoGame's own pacing spins, and slows down in the background, where a match goes on.
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }

    public static GameWindow Open(int width, int height)
    {
        // Rasterising the art takes about as long as getting the graphics card ready, so the two go side by side.
        Task.Run(() => SpriteAtlas.Shared.PaintNow());
        var icon = Task.Run(WindowIcon.Paint);

        Sdl.SetHint("SDL_APP_NAME", "Wildkin");
        Sdl.SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");

        // Otherwise Windows stretches a small picture over a dense display.
        Sdl.SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");

        // Asked for a desktop that is not there, the Wayland library complains on standard error.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            Sdl.SetHint("SDL_VIDEODRIVER", "x11");

        // Without a display SDL falls back to a driver that shows nothing.
        if (Sdl.InitSubsystem(Sdl.VIDEO_SUBSYSTEM) != 0 || Sdl.GetVideoDriver() is "offscreen" or "dummy")
            throw new LaunchException("There is no display to open the window on.");

        return new GameWindow(width, height, icon);
    }

    /// <summary>Returns when the window is closed or the application quits.</summary>
    /// <param name="start">Called once the graphics card is ready, so that what it waits for has had that time too.</param>
    public void Run(Engine engine, Action start)
    {
        (_engine, _start) = (engine, start);
        try
        {
            using (_input = new WindowInput(engine))
                Run();
        }
        catch (Exception error) when (_renderer is null)
        {
            throw new LaunchException("Cannot start OpenGL on this display.", error);
        }

        // The software renderer can hang for good if the display is closed while it has work in hand.
        OpenGl.Finish();
    }

    protected override void Initialize()
    {
        base.Initialize();
        _renderer = new DrawListRenderer(GraphicsDevice);
        Sdl.SetWindowMinimumSize(Window.Handle, SHORTEST_SIDE, SHORTEST_SIDE);
        using var icon = _icon.Result;
        WindowIcon.Apply(Window.Handle, icon);
        _start();
    }

    protected override void Update(GameTime gameTime)
    {
        var (application, buffer) = (_engine.Application, GraphicsDevice.PresentationParameters);
        _engine.Screen.Resize(buffer.BackBufferWidth, buffer.BackBufferHeight);
        if (_input.HasFocus || application.RunInBackground || !application.IsPaused)
            _engine.RunFrame();

        ShowCursor(_engine.EventSystem.Cursor);
        KeepDisplayAwake(_engine.Screen.NeverSleeps);
        if (application.IsQuitRequested)
            Exit();
    }

    // Out of sight the match goes on, but nothing is drawn: some drivers would hold each frame until the window is back.
    protected override bool BeginDraw()
    {
        if ((Sdl.GetWindowFlags(Window.Handle) & Sdl.HIDDEN_OR_MINIMISED) == 0)
            return base.BeginDraw();

        _pacer.Wait(_engine.Application.TargetFrameRate);
        return false;
    }

    protected override void Draw(GameTime gameTime) => _renderer.Draw(_engine.Rendering.DrawList);

    // Sleeping after the frame is shown, and not before the next is run, keeps its input fresh.
    protected override void EndDraw()
    {
        base.EndDraw();
        _pacer.Wait(_engine.Application.TargetFrameRate);
    }

    private void ShowCursor(CursorShape shape)
    {
        if (_cursor == shape)
            return;

        _cursor = shape;
        Mouse.SetCursor(shape switch
        {
            CursorShape.Hand => MouseCursor.Hand,
            CursorShape.Text => MouseCursor.IBeam,
            _ => MouseCursor.Arrow,
        });
    }

    private void KeepDisplayAwake(bool neverSleeps)
    {
        if (_neverSleeps == neverSleeps)
            return;

        _neverSleeps = neverSleeps;
        if (neverSleeps)
            Sdl.DisableScreenSaver();
        else
            Sdl.EnableScreenSaver();
    }
}
