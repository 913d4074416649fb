/*
 * Sums the momentary rate of each frame until updateInterval has run out, then shows the average,
 * colours the label and starts a new interval. It uses unscaled time, so slowing or pausing the
 * game does not distort the reading.
 */
using System.Globalization;

namespace KelEngine.Helpers;

/// <summary>Shows the frame rate on a label, and counts the intervals in which it was too low.</summary>
public sealed class FPSMeter : Component
{
    private const int MAX_STRING_LENGTH = 20;

    public Label? fpsText;
    public Color idleColor = Color.Black;
    public Color failColor = new(1, 0, 0);
    public float failThreshold = 52;

    /// <summary>In seconds.</summary>
    public float updateInterval = 0.05f;

    public int maxFPS = 120;

    /// <summary>Shows whole numbers from texts made in advance, so that measuring makes no garbage.</summary>
    public bool optimizeAllocations;

    private string[] _preparedTexts = [];
    private float _accum;
    private int _frames;
    private int _fails;
    private float _timeleft;

    protected override void OnCreate()
    {
        if (fpsText is null)
        {
            Log.Warning("FPSMeter needs Text component!");
            Enabled = false;
            return;
        }

        fpsText.Text = Format(0);
        _timeleft = updateInterval;
        // One text for each rate from 0 to maxFPS, hence the extra entry. The flag must be set
        // before this runs, since Update indexes the table.
        if (optimizeAllocations)
            _preparedTexts = [.. Enumerable.Range(0, maxFPS + 1).Select(fps => $"{fps} FPS")];
    }

    protected override void Update()
    {
        if (fpsText is null || Time.UnscaledDeltaTime <= 0)
            return;

        _frames++;
        _accum += 1 / Time.UnscaledDeltaTime;
        _timeleft -= Time.UnscaledDeltaTime;
        if (_timeleft > 0)
            return;

        // This averages rates, not time: frames of 0.02 and 0.04 seconds give (50 + 25) / 2 =
        // 37.5.
        var fps = _accum / _frames;
        // Rates above maxFPS show the last prepared text, which leaves out the count of fails.
        fpsText.Text = optimizeAllocations ? _preparedTexts[(int)Math.Min(MathF.Round(fps), maxFPS)] : Format(fps);
        fpsText.Color = fps < failThreshold ? failColor : idleColor;
        if (fps < failThreshold)
            _fails++;

        (_accum, _frames, _timeleft) = (0, 0, updateInterval);
    }

    private string Format(float fps) =>
        string.Create(CultureInfo.InvariantCulture, stackalloc char[MAX_STRING_LENGTH], $"{fps:F2} FPS [{_fails}]");
}
