namespace Wildkin.Common.Records;

/// <summary>Whether an account owns and wears one skin.</summary>
public struct SkinSelectData
{
    public State state;

    /// <summary>A selected skin is an opened one that is being worn.</summary>
    public enum State : byte
    {
        closed = 0,
        selected = 1,
        opened = 2,
    }

    public readonly int GetSizeInBytes() => sizeof(State);

    public override readonly string ToString() => $"{{ state: {state} }}";
}
