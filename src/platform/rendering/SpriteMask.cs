namespace KelEngine.Platform.Rendering;

/// <summary>An unseen shape that sprites of its sorting group can be shown inside or outside of.</summary>
public sealed class SpriteMask : SortingMember
{
    public Sprite? Sprite { get; set; }

    /// <summary>The opacity from which a pixel of the sprite belongs to the shape.</summary>
    public float AlphaCutoff { get; set; } = 0.5f;

    /// <summary>Limits the mask to renderers above the back layer and order, up to and including the front ones.</summary>
    public bool HasCustomRange { get; set; }

    public SortingLayer BackSortingLayer { get; set; } = SortingLayer.Default;

    public int BackSortingOrder { get; set; }

    public SortingLayer FrontSortingLayer { get; set; } = SortingLayer.Default;

    public int FrontSortingOrder { get; set; }

    internal bool Reaches(long rank) =>
        !HasCustomRange || (rank > BackSortingLayer.Rank(BackSortingOrder) && rank <= FrontSortingLayer.Rank(FrontSortingOrder));

    internal void Write(DrawList list, int number, in Matrix3x2 worldToScreen)
    {
        if (Sprite is null)
            return;

        list.Mask = new MaskState(MaskStep.Write, number, AlphaCutoff);
        list.Add(Sprite, Transform.WorldMatrix * worldToScreen, Color.White);
    }

    private protected override void Join(SortingScope scope) => scope.Masks.Add(this);

    private protected override void Leave(SortingScope scope) => scope.Masks.Remove(this);
}
