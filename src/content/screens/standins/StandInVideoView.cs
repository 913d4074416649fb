using KelEngine.GUI;
using KelEngine.Platform.Input;
using KelEngine.Platform.Sdks;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Content.Screens;

/// <summary>The placeholder that covers the screen while the stand-in's rewarded video "plays".</summary>
internal sealed class StandInVideoView : Component
{
    private SceneObject _window = null!;
    private Slider _progress = null!;

    private static RewardedVideo Video => Engine.Sdks.Ads.Video;

    public static SceneObject Build()
    {
        var view = new StandInVideoView();
        var player = Panel(600,
            Heading("Rewarded video", 34),
            Stripe(Text("LOCAL STAND-IN", 18).Tinted(Theme.Accent).Grow()),
            Card(Theme.Ink).Height(250).With(Icon("video", 128).Tinted(Theme.Lilac)),
            Bar(Theme.Accent).As(out view._progress),
            Paragraph("An ad would play here. Nobody is contacted, and you get your reward even if you close this."),
            CloseButton(Video.Close).At(Anchor.TopRight, -16, -16));

        // Like a real video, it takes as much of the screen as it can get.
        var scaler = new GUIScreenWidthScaler { baseWidth = 680, minHeight = 570, minHeightScale = 1 };
        var window = Dimmer(Box(player).Having(scaler)).Tinted(Theme.Ink).PopsIn(player).Hidden().AsObject(out view._window);
        return PixelCanvas("Stand-in video", order: 1, window).Having(view).Object;
    }

    // Late, so that the Escape which closes the video is not seen by the menu, which would quit.
    protected override void LateUpdate()
    {
        if (Input.WasPressed(Key.Escape))
            Video.Close();

        _window.SetActive(Video.IsPlaying);
        if (Video.IsPlaying)
            _progress.Value = 1 - Video.SecondsLeft / RewardedVideo.PLAYING_SECONDS;
    }
}
