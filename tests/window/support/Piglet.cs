using KelEngine.Platform;

namespace Wildkin.Window.Tests;

/// <summary>Finds new players' animals in a small game window by their colour.</summary>
internal static class Piglet
{
    public const string WINDOW_SIZE = "640x360";

    public static readonly Vector2 Middle = new(320, 180);

    private const int STRIDE = 4;
    private const int REACH = 50;
    private const int FEWEST_PIXELS = 150;

    private static readonly Color Pink = Color.Hex(0xFFA9BE);

    /// <summary>Waits until the own animal has hatched, and keeps it standing still.</summary>
    public static void WaitForOwn(GameProcess game, VirtualScreen screen)
    {
        game.WaitUntil("the window opens", () => screen.HasWindow);
        screen.MovePointer(Middle);
        game.WaitUntil("the animal hatches", () =>
        {
            using var picture = screen.Screenshot();
            return picture.Count(Pink, new Rect(Middle - new Vector2(REACH), Middle + new Vector2(REACH))) > FEWEST_PIXELS;
        });
    }

    /// <summary>How far above the window's middle another animal is, to the left or the right of the own one.</summary>
    public static float? HeightOfOther(VirtualScreen screen)
    {
        using var picture = screen.Screenshot();
        var rows = (
            from y in Enumerable.Range(0, picture.Height / STRIDE).Select(row => row * STRIDE)
            from x in Enumerable.Range(0, picture.Width)
            where Math.Abs(x - Middle.X) > REACH && picture.Shows(Pink, x, y)
            select y - Middle.Y).ToList();
        return rows.Count * STRIDE > FEWEST_PIXELS ? rows.Average() : null;
    }
}
