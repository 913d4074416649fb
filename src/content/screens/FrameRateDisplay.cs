using KelEngine.Helpers;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Content.Screens;

/// <summary>The frame rate, at the top edge and over every screen.</summary>
internal static class FrameRateDisplay
{
    public static SceneObject Build()
    {
        var label = Outlined(size: 16).Size(120, 22).At(Anchor.Top, 0, 2);
        var meter = new FPSMeter { fpsText = label, idleColor = Color.White, updateInterval = 0.5f, optimizeAllocations = true };
        return ScreenCanvas("Frame rate", order: short.MaxValue, label.Having(meter)).Object;
    }
}
