/*
 * Hashes a name, lets the first four bytes choose colours and proportions, and lays discs over a
 * sky, which Png then encodes. Nothing is stored: the same name gives the same picture again.
 */
using Wildkin.LocalServer.Accounts;

namespace Wildkin.LocalServer.Backend;

/// <summary>Draws the picture of a stand-in profile: an animal's face whose colours and ears follow from the name.</summary>
internal static class ProfilePicture
{
    private const int SIZE = 128;

    private static readonly Vector3 Ink = new(52, 40, 48);
    private static readonly Vector3 Cream = new(255, 244, 226);
    private static readonly Vector3[] Furs =
        [new(246, 150, 70), new(170, 116, 78), new(250, 170, 186), new(160, 168, 184), new(250, 206, 92), new(182, 150, 226)];
    private static readonly Vector3[] Skies = [new(126, 206, 244), new(146, 216, 124), new(108, 214, 196), new(122, 150, 236)];

    public static byte[] Draw(string name)
    {
        // Normalized first, so " Rex" and "rex" share a face.
        var looks = AccountStore.Hash(name.Trim().ToUpperInvariant());
        var fur = Furs[looks[0] % Furs.Length];
        var sky = Skies[looks[1] % Skies.Length];
        // Ears range from 13 to 20, the eye gap from 15 to 19.
        float ear = 13 + looks[2] % 8;
        float eyeGap = 15 + looks[3] % 5;

        // Back to front. Each disc is mirrored about the middle of the picture.
        (float X, float Y, float Radius, Vector3 Color)[] discs =
        [
            (29, 39, ear + 3, Ink), (29, 39, ear, fur), (29, 39, ear / 2, Cream),
            (0, 72, 45, Ink), (0, 72, 42, fur),
            (7, 88, 14, Cream), (0, 81, 6, Ink),
            (eyeGap, 63, 6.5f, Ink), (eyeGap - 1.5f, 61, 2, Cream),
        ];

        return Png.Encode(SIZE, SIZE, (x, y) =>
        {
            // Measured from pixel centres, so columns 0 and 127 both lie 63.5 from the middle.
            var point = new Vector2(MathF.Abs(x + 0.5f - SIZE / 2), y + 0.5f);
            // Smooths edges over one pixel: at radius 42, a distance of 41.5 covers fully, 42 half
            // and 42.5 not at all.
            return discs.Aggregate(sky, (color, disc) => Vector3.Lerp(
                color, disc.Color, Math.Clamp(disc.Radius + 0.5f - Vector2.Distance(point, new Vector2(disc.X, disc.Y)), 0, 1)));
        });
    }
}
