namespace Wildkin.Common.Records;

/// <summary>How far one ability has been upgraded, and the genes collected towards its next level.</summary>
public struct AbilityUpgradeData
{
    internal const int SIZE_IN_BYTES = sizeof(byte) + sizeof(int);

    public byte level;
    public int genes;

    public readonly int GetSizeInBytes() => SIZE_IN_BYTES;

    public override readonly string ToString() => Invariant($"{{ level: {level}, genes: {genes} }}");
}
