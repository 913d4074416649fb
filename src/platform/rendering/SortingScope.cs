/*
 * Keeps renderers in an array that is sorted only when drawn after a change. Adding, removing or
 * altering a sort key just marks the order as stale, and each renderer remembers its index so that
 * removal needs no search.
 */
namespace KelEngine.Platform.Rendering;

/// <summary>Renderers that are sorted against each other, and the masks that reach them.</summary>
internal sealed class SortingScope(SortingGroup? group = null)
{
    private Renderer[] _renderers = [];
    private long[] _keys = [];
    private int _count;
    private bool _isSorted;

    public SortingGroup? Group => group;

    public List<SpriteMask> Masks { get; } = [];

    public void Unsort() => _isSorted = false;

    public void Add(Renderer renderer)
    {
        if (_count == _renderers.Length)
        {
            Array.Resize(ref _renderers, Math.Max(16, 2 * _count));
            // The old keys need no copying, because Sort fills them afresh before using them.
            _keys = new long[_renderers.Length];
        }
        renderer.IndexInScope = _count;
        _renderers[_count++] = renderer;
        Unsort();
    }

    public void Remove(Renderer renderer)
    {
        // The last renderer takes the freed place, which breaks the order but moves only one
        // entry. The renderer must be in this scope, as its index is trusted unchecked.
        var last = _renderers[--_count];
        last.IndexInScope = renderer.IndexInScope;
        _renderers[last.IndexInScope] = last;
        _renderers[_count] = null!;
        Unsort();
    }

    public bool Draw(DrawList list, in Matrix3x2 worldToScreen)
    {
        if (!_isSorted)
            Sort();

        var isAnyVisible = false;
        // The operator does not short-circuit, so renderers after a visible one are still drawn.
        for (var i = 0; i < _count; i++)
            isAnyVisible |= _renderers[i].Render(list, worldToScreen);
        return isAnyVisible;
    }

    private void Sort()
    {
        for (var i = 0; i < _count; i++)
            _keys[i] = _renderers[i].SortKey;
        _keys.AsSpan(0, _count).Sort(_renderers.AsSpan(0, _count));
        for (var i = 0; i < _count; i++)
            _renderers[i].IndexInScope = i;
        _isSorted = true;
    }
}
