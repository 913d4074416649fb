using Microsoft.Xna.Framework;

namespace Wildkin.Bench.Bare;

/// <summary>The yardstick: an unpaced MonoGame window of the game's size, with none of the game's code.</summary>
internal abstract class BareLoop : Game
{
    protected const int WIDTH = 1280;
    protected const int HEIGHT = 720;

    protected BareLoop()
    {
        _ = new GraphicsDeviceManager(this)
        {
            GraphicsProfile = Microsoft.Xna.Framework.Graphics.GraphicsProfile.HiDef,
            PreferredBackBufferWidth = WIDTH,
            PreferredBackBufferHeight = HEIGHT,
        };
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }
}
