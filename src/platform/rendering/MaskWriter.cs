namespace KelEngine.Platform.Rendering;

/// <summary>Writes masks into the draw list just before a sprite needs them, once for neighbours that share them.</summary>
internal sealed class MaskWriter
{
    private List<SpriteMask> _written = [];
    private List<SpriteMask> _wanted = [];
    private int _number;

    public void BeginFrame()
    {
        _number = 0;
        _written.Clear();
    }

    /// <summary>Sets the list's mask for a renderer; false when none of the renderer can show.</summary>
    public bool Apply(SpriteRenderer renderer, DrawList list, in Matrix3x2 worldToScreen)
    {
        var isInside = renderer.MaskInteraction == MaskInteraction.VisibleInsideMask;
        FindMasks(renderer);
        if (_wanted.Count == 0)
            return !isInside;

        if (!IsWritten())
        {
            _number++;
            foreach (var mask in _wanted)
                mask.Write(list, _number, worldToScreen);
            (_written, _wanted) = (_wanted, _written);
        }
        list.Mask = new MaskState(isInside ? MaskStep.Inside : MaskStep.Outside, _number);
        return true;
    }

    // A mask further out sees a whole group at the group's own layer and order.
    private void FindMasks(Renderer renderer)
    {
        _wanted.Clear();
        for (var member = renderer; member?.Scope is { } scope; member = scope.Group)
        {
            foreach (var mask in scope.Masks)
            {
                if (mask.Reaches(member.Rank))
                    _wanted.Add(mask);
            }
        }
    }

    private bool IsWritten()
    {
        var isSame = _wanted.Count == _written.Count;
        for (var i = 0; isSame && i < _wanted.Count; i++)
            isSame = _wanted[i] == _written[i];
        return isSame;
    }
}
