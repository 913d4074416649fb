namespace Wildkin.Desktop.Cli;

/// <summary>A size in pixels, written as the command line takes it.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public override string ToString() => $"{Width}x{Height}";
}
