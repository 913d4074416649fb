using Wildkin.Desktop.Window;

namespace Wildkin.Desktop.Graphics;

/// <summary>What MonoGame does not offer of OpenGL.</summary>
internal static unsafe class OpenGl
{
    private const int MAX_TEXTURE_SIZE = 0x0D33;

    /// <summary>Waits until the graphics card has done all that it was given.</summary>
    public static void Finish() => ((delegate* unmanaged<void>)Sdl.GetOpenGlFunction("glFinish"))();

    public static int LongestTextureSide()
    {
        var getInteger = (delegate* unmanaged<int, int*, void>)Sdl.GetOpenGlFunction("glGetIntegerv");
        var side = 0;
        getInteger(MAX_TEXTURE_SIZE, &side);
        return side;
    }
}
