/*
 * Tests the records that travel between client and server, apart from their bytes. The transform
 * and map marker tests cover deltas: DecompressData fills a delta's missing fields from a known
 * state, and AdjustBaseData folds the delta into that state. The others check conversion between
 * world and map, the listing of changed animation flags, the threshold for sending input, and the
 * debug texts.
 */
using System.Globalization;
using Wildkin.Common.Extensions;
using Wildkin.Common.Records;
using static Wildkin.Common.Records.NetworkTransformData;

namespace Wildkin.Common.Tests;

public sealed class RecordTests
{
    /// <summary>
    /// Before and After differ in all eight flagged fields, so a field taken from the wrong side
    /// always shows.
    /// </summary>
    private static readonly NetworkTransformData Before = new(new(1, 2), 3, 4, 5, 0.5f, AnimationState.fly, SkinID.cow, false);
    private static readonly NetworkTransformData After = new(new(6, 7), 8, 9, 10, 1, AnimationState.bite, SkinID.bear, true);

    [Fact]
    public void ADeltaChangesExactlyTheFlaggedField()
    {
        // Flag bits and the entries of Fields share one order. Bit 3, for example, is the mass:
        // the result has After's 10 and keeps the rest of Before.
        for (var bit = 0; bit < 8; bit++)
        {
            var delta = After with { changes = (ChangeFlags)(1 << bit), dangerType = DangerType.safe };
            var expected = Fields(Before);
            expected[bit] = Fields(After)[bit];

            var folded = Before;
            // Folding comes first, while the delta still holds After's values in its unflagged
            // fields, so copying one of them by mistake would show.
            delta.AdjustBaseData(ref folded);
            delta.DecompressData(Before);

            Assert.Equal(expected, Fields(delta));
            Assert.Equal(expected, Fields(folded));
            // The danger type has no flag: the delta keeps its own, the base is left alone, and
            // DeepCopy does not carry it over.
            Assert.Equal((DangerType.safe, DangerType.normal), (delta.dangerType, folded.dangerType));
            Assert.Equal(delta with { dangerType = DangerType.normal }, delta.DeepCopy());
        }

        static object[] Fields(NetworkTransformData d) =>
            [d.position, d.rotation, d.speed, d.mass, d.opacity, d.animState, d.skin, d.hasCrown];
    }

    [Fact]
    public void AMarkerKeepsWhatDidNotTravelButNeverWhoseItIs()
    {
        var known = new MapObjectData(new(0.25f, 0.5f), isImmediately: true, isMine: false);
        var delta = new MapObjectData(Vector2.One, isImmediately: false, isMine: true);
        delta.changes = MapObjectData.ChangeFlags.position;
        delta.DecompressData(known);
        delta.AdjustBaseData(ref known);
        // The flags take part in equality, so they are cleared before the comparison. Ownership
        // came from the delta on both sides, though only the position was flagged.
        delta.ResetChangesFlags();

        Assert.Equal(new MapObjectData(Vector2.One, true, true), delta);
        Assert.Equal(delta, known);
    }

    [Fact]
    public void TheMapCoversTheWorldAndClampsAtItsEdge()
    {
        // The world spans -40 to 60 across and -25 to 15 up. So 35 lies at 75 / 100, -99 is held
        // at the lower edge, and a map height of 2 counts as 1, which is 15.
        Vector2 size = new(100, 40), centre = new(10, -5);

        Assert.Equal(new(0.75f, 0), MapObjectData.WorldToMap(new(35, -99), size, centre));
        Assert.Equal(new(35, 15), MapObjectData.MapToWorld(new(0.75f, 2), size, centre));
    }

    [Fact]
    public void FlagChangesComeLowestBitFirst()
    {
        // Both lists start with a stale entry, which the call must clear.
        List<AnimationState> sets = [AnimationState.fly], unsets = [AnimationState.fly];
        // The new state comes first, the old one second. Bits 0 and 31 are newly set, 1 and 3 are
        // gone, and the shared bit 2 is in neither list; the sign bit must come last.
        CheckAnimStateChanges((AnimationState)(int.MinValue | 0b0101), (AnimationState)0b1110, sets, unsets);

        Assert.Equal([AnimationState.lunge, (AnimationState)int.MinValue], sets);
        Assert.Equal([AnimationState.sprint, AnimationState.stalk], unsets);
    }

    [Fact]
    public void ADriftTooSmallToSendAddsUp()
    {
        var sent = new InputData(Vector2.Zero, 1);
        var drifted = new InputData(new(6e-6f, 0), 1);
        Assert.False(drifted.IsChanged(sent));
        Assert.True((drifted with { buttons = 1 }).IsChanged(sent));
        Assert.True(new InputData(Vector2.Zero, 1.0001f).IsChanged(sent));

        // The base must not take over the unsent drift. Measured from zero, 12e-6 is enough to
        // send; measured from the drifted value it would be 6e-6 again, and a slow turn would
        // never be sent.
        drifted.AdjustBaseData(ref sent);
        Assert.True(new InputData(new(12e-6f, 0), 1).IsChanged(sent));
    }

    [Fact]
    public void DebugTextsOpenCollectionsAndIgnoreTheLocale()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // A comma and a tilde would appear in the texts below if any number were formatted
            // with the current culture.
            CultureInfo.CurrentCulture =
                new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NegativeSign = "~" } };
            var animal = new AnimalInstantiateData
            {
                nickname = "Moo",
                chosenAbilities = [AbilityID.fly, AbilityID.roar],
                transform = Before with { changes = ChangeFlags.speed | ChangeFlags.position },
            };

            // Flag enums print in binary: speed and position give 101, and fly gives 10000.
            // Ordinary enums print their names.
            Assert.Equal(
                "{ nickname: Moo, chosenAbilities: { fly, roar }, transform: { changes: 101, position: <1, 2>, "
                + "rotation: 3, speed: 4, mass: 5, opacity: 0.5, animState: 10000, skin: cow, hasCrown: False, "
                + "dangerType: normal }, skinBackColor: white }",
                animal.ToString());
            Assert.Equal("{ { 1.5 }, {} }", new List<float[]> { new[] { 1.5f }, Array.Empty<float>() }.ToStringDetailed());
            Assert.Equal("{ 1: a, 2: null }", new Dictionary<int, string?> { [1] = "a", [2] = null }.ToStringDetailed());
            Assert.Equal("{ -1.5: -2 }", new Dictionary<float, int> { [-1.5f] = -2 }.ToStringDetailed());
            Assert.Equal(
                "{ changes: 1, place: -1, playersAmount: 0 }",
                new PlayerStatus { changes = PlayerStatus.ChangeFlags.place, place = -1 }.ToString());
            Assert.Equal("{ position: <-1, 0> }", new SimpleProjectileTransformData(new(-1, 0)).ToString());
        }
        finally
        {
            // Restored even when an assertion fails, so that later tests do not inherit the odd
            // culture.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
