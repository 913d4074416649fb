namespace KelEngine.Platform.UI;

/// <summary>
/// Lines up the active children from left to right or from top to bottom. Children that grow share the room that the others
/// leave, and a row that is too narrow squeezes those that have no width of their own.
/// </summary>
public sealed class LayoutGroup : UIComponent, ILayoutContent
{
    private readonly List<RectTransform> _children = [];
    private readonly List<float> _lengths = [];

    public Axis Axis { get; set => SetLayoutInput(ref field, value); }
    public float Spacing { get; set => SetLayoutInput(ref field, value); }

    /// <summary>Kept free at the left and the right, and at the top and the bottom.</summary>
    public Vector2 Padding { get; set => SetLayoutInput(ref field, value); }

    public Vector2 Alignment { get; set => SetLayoutInput(ref field, value); } = Anchor.Center;

    /// <summary>Children with no size of their own across the axis fill the group that way.</summary>
    public bool StretchesChildren { get; set => SetLayoutInput(ref field, value); }

    /// <summary>Gives all children the same length, filling the group. They keep it when this is switched off again.</summary>
    public bool ExpandsChildren { get; set => SetLayoutInput(ref field, value); }

    private bool IsRow => Axis == Axis.Horizontal;

    private float Gaps => Spacing * Math.Max(0, _children.Count - 1);

    float ILayoutContent.MeasureWidth()
    {
        CollectChildren();
        var width = IsRow ? Gaps : 0;
        foreach (var child in _children)
            width = IsRow ? width + child.MeasureWidth() : MathF.Max(width, child.MeasureWidth());
        return width + 2 * Padding.X;
    }

    float ILayoutContent.MeasureHeight(float width)
    {
        var room = new Vector2(width - 2 * Padding.X, 0);
        CollectChildren();
        if (IsRow)
            ShareOut(room);

        var height = IsRow ? 0 : Gaps;
        for (var i = 0; i < _children.Count; i++)
        {
            var childHeight = _children[i].MeasureHeight(IsRow ? _lengths[i] : WidthInColumn(_children[i], room.X));
            height = IsRow ? MathF.Max(height, childHeight) : height + childHeight;
        }

        return height + 2 * Padding.Y;
    }

    protected override void OnEnable() => InvalidateLayout();

    internal void Arrange(Rect rect)
    {
        var area = new Rect(rect.Min + Padding, rect.Max - Padding);
        CollectChildren();
        var spare = ShareOut(area.Size);
        var along = spare * (IsRow ? Alignment.X : 1 - Alignment.Y);
        for (var i = 0; i < _children.Count; i++)
        {
            var (child, length) = (_children[i], _lengths[i]);
            if (IsRow)
            {
                var height = StretchesChildren && child.Height is null ? area.Height : child.MeasureHeight(length);
                child.AssignSlot(new Rect(area.Min.X + along, area.Min.Y + (area.Height - height) * Alignment.Y, length, height));
            }
            else
            {
                var width = WidthInColumn(child, area.Width);
                child.AssignSlot(
                    new Rect(area.Min.X + (area.Width - width) * Alignment.X, area.Max.Y - along - length, width, length));
            }

            if (ExpandsChildren)
                (child.Width, child.Height) = IsRow ? (length, child.Height) : (child.Width, (float?)length);
            along += length + Spacing;
        }
    }

    private protected override void InvalidateLayout() => RectTransform.Invalidate();

    private void CollectChildren()
    {
        _children.Clear();
        foreach (var child in Transform.Children)
        {
            if (child.Object.ActiveSelf && child.Object.Find<RectTransform>() is { IgnoresLayout: false } rect)
                _children.Add(rect);
        }
    }

    private float WidthInColumn(RectTransform child, float room) =>
        child.Width ?? (StretchesChildren ? room : MathF.Min(room, child.MeasureWidth()));

    private float GrowthOf(RectTransform child) => ExpandsChildren ? 1 : child.Grow;

    /// <summary>Works out each child's length along the axis.</summary>
    /// <returns>The room that stays free; negative when the children stick out.</returns>
    private float ShareOut(Vector2 room)
    {
        _lengths.Clear();
        float spare = room[(int)Axis] - Gaps, growth = 0, squeezable = 0;
        foreach (var child in _children)
        {
            var length =
                GrowthOf(child) > 0 ? 0 : IsRow ? child.MeasureWidth() : child.MeasureHeight(WidthInColumn(child, room.X));
            _lengths.Add(length);
            spare -= length;
            growth += GrowthOf(child);
            squeezable += IsRow && child.Width is null ? length : 0;
        }

        if (spare > 0 && growth > 0)
        {
            for (var i = 0; i < _lengths.Count; i++)
                _lengths[i] += spare * GrowthOf(_children[i]) / growth;
            return 0;
        }

        if (spare >= 0 || squeezable == 0)
            return spare;

        var squeeze = MathF.Min(-spare, squeezable);
        for (var i = 0; i < _lengths.Count; i++)
            _lengths[i] *= _children[i].Width is null ? 1 - squeeze / squeezable : 1;
        return spare + squeeze;
    }
}
