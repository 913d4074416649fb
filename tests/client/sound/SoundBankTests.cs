/*
 * Measures the game's synthesized sounds as raw samples, with no audio device. The first test
 * renders the whole bank and checks peaks, silent ends, centring, clicks and the loudness of music
 * against effects. The second checks that note names give the right pitch. Clicks and LoudestTenth
 * do the signal analysis for the first.
 */
using KelEngine.Platform.Audio;
using KelEngine.Sound;
using Wildkin.Content.Sounds;
using Wildkin.Testing;

namespace Wildkin.Client.Tests.Sound;

public sealed class SoundBankTests
{
    [Fact]
    public void NoSoundClipsOrClicksAndMusicStaysUnderTheEffects()
    {
        using var engine = new HeadlessEngine();
        var bank = SoundBank.Build().Get<SoundController>();
        // Rendering in parallel gives the rows in no fixed order, so the checks below go by row
        // and never by position.
        var measured = bank.soundsData.AsParallel().Select(row => (row, samples: row.sound.Clip.Render())).ToList();

        Assert.All(measured, sound =>
        {
            var (row, samples) = sound;
            // The cast to int comes before Abs because the absolute value of the lowest short
            // doesn't fit in a short.
            Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), 20_000, 30_000);
            Assert.Equal((0, 0), (samples[0], samples[^1]));
            Assert.InRange(samples.Average(sample => (int)sample), -100, 100);
            Assert.False(Clicks(samples), $"{row.soundID} clicks");
        });

        // Tests the detector itself: a roar cut after 9,000 samples and followed by silence must
        // be found, or the checks above would prove nothing.
        Assert.True(Clicks([.. SoundEffects.Roar.Render()[..9000], .. new short[1000]]), "A cut-off sound counts as a click");

        // Level is the volume set in the bank times the measured loudness, so it compares what is
        // heard and not just the settings.
        var byIsMusic = measured.ToLookup(
            sound => bank.mainThemeIDs.Contains(sound.row.soundID),
            sound => (sound.row.sound.Clip.Length, Level: sound.row.sound.Volume * LoudestTenth(sound.samples)));
        var effectLevel = byIsMusic[false].Average(effect => effect.Level);
        Assert.All(byIsMusic[true], tune => Assert.True(tune.Length > 30 && tune.Level < effectLevel / 2));
    }

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("Bb5", 932.3)]
    [InlineData("F#3", 185)]
    public void ANoteSoundsAtItsPitch(string note, double hertz)
    {
        var samples = Synth.Clip(1, synth => synth.Tone(0, Timbres.Sine, note, new(1, 0.001f, 0.001f))).Render();
        // The clip lasts one second, so its upward zero crossings number about its hertz. The
        // tolerance of 1.5 covers a cycle cut off at either end and fractions such as 932.3.
        Assert.Equal(hertz, samples.Zip(samples.Skip(1)).Count(pair => pair.First <= 0 && pair.Second > 0), 1.5);
    }

    /// <summary>A jump in the wave is a spike in its second difference far above the milliseconds around it.</summary>
    private static bool Clicks(short[] samples) => Enumerable.Range(2, samples.Length - 2)
        .Select(i => Math.Abs(samples[i] - 2.0 * samples[i - 1] + samples[i - 2]))
        .Chunk(256)
        .Any(bends => bends.Max() > 500 + 25 * bends.Average());

    /// <summary>The root mean square of the loudest tenth of a second.</summary>
    private static double LoudestTenth(short[] samples) =>
        samples.Chunk(AudioClip.SAMPLE_RATE / 10).Max(chunk => Math.Sqrt(chunk.Average(sample => (double)sample * sample)));
}
