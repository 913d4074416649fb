using KelEngine.Helpers;

namespace Wildkin.Content.Screens;

/// <summary>Places widgets anew whenever the screen turns, for those that hold state and so cannot have a twin.</summary>
internal sealed class Arrangement(Action<Orientation> arrange) : Component
{
    private Orientation? _arranged;

    protected override void Update()
    {
        var orientation = new Orientation(ScreenOrientationHelper.IsLandscape());
        if (orientation != _arranged)
            arrange(orientation);
        _arranged = orientation;
    }
}
