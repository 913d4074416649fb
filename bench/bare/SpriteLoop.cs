/*
 * Opens the bare window, says ready after its first frame, and after the given seconds of game
 * time says its resident memory and quits. The static Run blocks until then. The flag _hasDrawn
 * links the two reports: EndDraw sets it, and Update does not end the loop before that.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Wildkin.Bench.Bare;

/// <summary>600 sprites of one small texture: what a window costs to start and to keep.</summary>
internal sealed class SpriteLoop(int seconds) : BareLoop
{
    private const int SPRITES = 600;
    private const int SIDE = 64;

    private SpriteBatch _batch = null!;
    private Texture2D _texture = null!;
    private bool _hasDrawn;

    public static int Run(int seconds)
    {
        using var loop = new SpriteLoop(seconds);
        loop.Run();
        return 0;
    }

    protected override void LoadContent()
    {
        var pixels = new Color[SIDE * SIDE];
        Array.Fill(pixels, Color.Orange);
        _texture = new Texture2D(GraphicsDevice, SIDE, SIDE);
        _texture.SetData(pixels);
        _batch = new SpriteBatch(GraphicsDevice);
    }

    protected override void Update(GameTime gameTime)
    {
        // With 0 seconds the time is up at once, and only the flag makes the loop show a frame and
        // say ready before it exits.
        if (!_hasDrawn || gameTime.TotalGameTime.TotalSeconds < seconds)
            return;

        Trial.Say("MB", Trial.ResidentMegabytes());
        Exit();
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.ForestGreen);
        _batch.Begin();
        // The remainders scatter the sprites the same way in every frame: i = 14 lands at x = 1358
        // % 1280 = 78, y = 854 % 720 = 134.
        for (var i = 0; i < SPRITES; i++)
            _batch.Draw(_texture, new Vector2(i * 97 % WIDTH, i * 61 % HEIGHT), Color.White);
        _batch.End();
    }

    protected override void EndDraw()
    {
        // The base call presents the frame, so it has to come before the ready line.
        base.EndDraw();
        if (!_hasDrawn)
            Trial.SayReady();
        _hasDrawn = true;
    }
}
