/*
 * Holds one animal's state and the rules for sending just part of it. The changes byte decides
 * which fields GetSizeInBytes counts and which ones the serializer writes and reads, so the three
 * must agree on every flag. A received record is completed by DecompressData from the previous
 * state, and AdjustBaseData carries the received fields into the base for the next one; both go
 * through CopyTo with complementary masks. ResetChangesFlags belongs after both, since each of
 * them reads changes.
 */
using Wildkin.Common.Compression;

namespace Wildkin.Common.Records;

/// <summary>An animal's state as a delta: only the fields flagged in <see cref="changes"/>, and the danger, travel.</summary>
public struct NetworkTransformData
{
    public ChangeFlags changes;
    public CompressedVector2 position;
    public CompressedFloat rotation;
    public CompressedFloat speed;
    public int mass;
    public CompressedFloat opacity;
    public AnimationState animState;
    public SkinID skin;
    public bool hasCrown;
    /// <summary>
    /// Has no bit in changes: it is written every time, and neither DecompressData nor
    /// AdjustBaseData touches it.
    /// </summary>
    public DangerType dangerType;

    /// <summary>
    /// Leaves changes at zero and dangerType at normal, so a fresh record takes two bytes on the
    /// wire until flags are set.
    /// </summary>
    public NetworkTransformData(
        Vector2 startPosition, float startRotation, float startSpeed, int startMass, float startOpacity,
        AnimationState animState, SkinID skin, bool hasCrown)
    {
        position = CompressionSettings.Create(startPosition, CompressedVector2Settings.position);
        rotation = CompressionSettings.Create(startRotation, CompressedFloatSettings.rotation);
        speed = CompressionSettings.Create(startSpeed, CompressedFloatSettings.speed);
        mass = startMass;
        opacity = CompressionSettings.Create(startOpacity, CompressedFloatSettings.normalizedValue);
        this.animState = animState;
        this.skin = skin;
        this.hasCrown = hasCrown;
    }

    /// <summary>The fields that a record carries.</summary>
    [Flags]
    public enum ChangeFlags : byte
    {
        /// <summary>
        /// All eight bits of the byte are taken, so a ninth optional field needs a wider underlying
        /// type and a matching change in the size, the writer and the reader.
        /// </summary>
        position = 1 << 0,
        rotation = 1 << 1,
        speed = 1 << 2,
        mass = 1 << 3,
        opacity = 1 << 4,
        animState = 1 << 5,
        skin = 1 << 6,
        hasCrown = 1 << 7,
    }

    /// <summary>What the animal means to the player who receives the record.</summary>
    public enum DangerType : byte
    {
        normal = 0,
        dangerous = 1,
        safe = 2,
    }

    /// <summary>What the animal is doing and what is being done to it.</summary>
    [Flags]
    public enum AnimationState
    {
        /// <summary>
        /// The bits travel as an int, so renumbering one changes the format for both ends. No flag
        /// uses bit 21, and the highest is bit 30, which keeps combinations non-negative.
        /// </summary>
        lunge = 1 << 0,
        sprint = 1 << 1,
        roar = 1 << 2,
        stalk = 1 << 3,
        fly = 1 << 4,
        bitten = 1 << 5,
        egged = 1 << 6,
        bite = 1 << 7,
        feared = 1 << 8,
        bittenSoft = 1 << 9,
        slowDown = 1 << 10,
        tramp = 1 << 11,
        charge = 1 << 12,
        burrow = 1 << 13,
        agility = 1 << 14,
        spit = 1 << 15,
        poisoned = 1 << 16,
        poisonHit = 1 << 17,
        poison = 1 << 18,
        bumpWildkin = 1 << 19,
        bumpObject = 1 << 20,
        leap = 1 << 22,
        herbivore = 1 << 23,
        pacification = 1 << 24,
        pacificated = 1 << 25,
        biteShield = 1 << 26,
        generalMassiveDamage = 1 << 27,
        stun = 1 << 28,
        stunned = 1 << 29,
        stompEffect = 1 << 30,
    }

    public readonly bool IsPositionChanged() => (changes & ChangeFlags.position) != 0;
    public readonly bool IsRotationChanged() => (changes & ChangeFlags.rotation) != 0;
    public readonly bool IsSpeedChanged() => (changes & ChangeFlags.speed) != 0;
    public readonly bool IsMassChanged() => (changes & ChangeFlags.mass) != 0;
    public readonly bool IsOpacityChanged() => (changes & ChangeFlags.opacity) != 0;
    public readonly bool IsAnimStateChanged() => (changes & ChangeFlags.animState) != 0;
    public readonly bool IsSkinChanged() => (changes & ChangeFlags.skin) != 0;
    public readonly bool IsHasCrownChanged() => (changes & ChangeFlags.hasCrown) != 0;

    /// <summary>Fills the two lists with the flags that were set and cleared, lowest bit first.</summary>
    public static void CheckAnimStateChanges(
        AnimationState currAnimState, AnimationState prevAnimState,
        List<AnimationState> animSets, List<AnimationState> animUnsets)
    {
        animSets.Clear();
        animUnsets.Clear();
        // XOR keeps the bits that differ, and changed & (changed - 1) drops the lowest of them on
        // each pass. From lunge and sprint (3) to sprint and stalk (10), changed is 9: lunge goes
        // to animUnsets, changed becomes 8, stalk goes to animSets, and the loop ends at 0.
        for (var changed = (int)(currAnimState ^ prevAnimState); changed != 0; changed &= changed - 1)
        {
            var lowest = (AnimationState)(changed & -changed);
            ((currAnimState & lowest) != 0 ? animSets : animUnsets).Add(lowest);
        }
    }

    /// <summary>
    /// Replaces the whole struct, so changes goes back to zero and dangerType to normal as well.
    /// </summary>
    public void Initialize(
        Vector2 startPosition, float startRotation, float startSpeed, int startMass, float startOpacity,
        AnimationState animState, SkinID skin, bool hasCrown) =>
        this = new(startPosition, startRotation, startSpeed, startMass, startOpacity, animState, skin, hasCrown);

    /// <summary>
    /// The values stay. Called before DecompressData, it would make the mask ~0, and the previous
    /// state would overwrite every received field that has a flag.
    /// </summary>
    public void ResetChangesFlags() => changes = 0;

    /// <summary>Takes the fields that did not travel from the previous state.</summary>
    public void DecompressData(NetworkTransformData prevData) => prevData.CopyTo(ref this, ~changes);

    /// <summary>Folds the fields that travelled into the state that the next delta is completed from.</summary>
    public readonly void AdjustBaseData(ref NetworkTransformData baseData) => CopyTo(ref baseData, changes);

    /// <summary>A copy of everything but the danger, which is normal.</summary>
    public readonly NetworkTransformData DeepCopy() =>
        new(position.Value, rotation.Value, speed.Value, mass, opacity.Value, animState, skin, hasCrown) { changes = changes };

    /// <summary>
    /// Must match the writer flag for flag, as ToBytes allocates exactly this many. With mass and
    /// hasCrown flagged it is 1 + 4 + 1 + 1 = 7 bytes.
    /// </summary>
    public readonly int GetSizeInBytes() =>
        sizeof(ChangeFlags)
        + (IsPositionChanged() ? position.GetCompressedSize() : 0)
        + (IsRotationChanged() ? rotation.GetCompressedSize() : 0)
        + (IsSpeedChanged() ? speed.GetCompressedSize() : 0)
        + (IsMassChanged() ? sizeof(int) : 0)
        + (IsOpacityChanged() ? opacity.GetCompressedSize() : 0)
        + (IsAnimStateChanged() ? sizeof(AnimationState) : 0)
        + (IsSkinChanged() ? sizeof(SkinID) : 0)
        + (IsHasCrownChanged() ? sizeof(bool) : 0)
        + sizeof(DangerType);

    public override readonly string ToString() =>
        Invariant($"{{ changes: {(byte)changes:B}, position: {position.Value}, rotation: {rotation.Value}, ")
        + Invariant($"speed: {speed.Value}, mass: {mass}, opacity: {opacity.Value}, animState: {(int)animState:B}, ")
        + $"skin: {skin}, hasCrown: {hasCrown}, dangerType: {dangerType} }}";

    /// <summary>
    /// DecompressData passes ~changes and AdjustBaseData passes changes: with position and mass
    /// flagged (9), the first copies the six fields in 246 and the second the other two. Compressed
    /// fields are copied through Value, which leaves the target's own compressed member in place.
    /// </summary>
    private readonly void CopyTo(ref NetworkTransformData target, ChangeFlags fields)
    {
        if ((fields & ChangeFlags.position) != 0)
            target.position.Value = position.Value;
        if ((fields & ChangeFlags.rotation) != 0)
            target.rotation.Value = rotation.Value;
        if ((fields & ChangeFlags.speed) != 0)
            target.speed.Value = speed.Value;
        if ((fields & ChangeFlags.mass) != 0)
            target.mass = mass;
        if ((fields & ChangeFlags.opacity) != 0)
            target.opacity.Value = opacity.Value;
        if ((fields & ChangeFlags.animState) != 0)
            target.animState = animState;
        if ((fields & ChangeFlags.skin) != 0)
            target.skin = skin;
        if ((fields & ChangeFlags.hasCrown) != 0)
            target.hasCrown = hasCrown;
    }
}
