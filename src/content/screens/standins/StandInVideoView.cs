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
        var window = Dialog("Rewarded video", width: 600, Video.Close,
            Stripe(Text("LOCAL STAND-IN", 18).Tinted(Theme.Accent).Grow()),
            Card(Theme.Ink).Height(250).With(Icon("video", 128).Tinted(Theme.Lilac)),
            Bar(Theme.Accent).As(out view._progress),
            Paragraph("An ad would play here. Nobody is contacted, and you get your reward even if you close this."));
        return Layer(window.Tinted(Theme.Ink).Hidden().AsObject(out view._window)).Named("Stand-in video").Having(view).Object;
    }

    // Late, so that the Escape which closes the video is not seen by the menu, which would quit.
    protected override void LateUpdate()
    {
        if (Input.WasPressed(Key.Escape))
            Video.Close();

        _window.SetActive(Video.IsPlaying);
        if (Video.IsPlaying)
            _progress.Value = 1 - Video.SecondsLeft / RewardedVideo.PlayingSeconds;
    }
}
