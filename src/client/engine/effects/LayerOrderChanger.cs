using KelEngine.Collections;

namespace KelEngine.Effects;

/// <summary>Moves a set of drawn things up or down the sorting order by named increments, which add up.</summary>
public sealed class LayerOrderChanger : Component
{
    public Renderer[] renderers = [];
    public Canvas[] canvases = [];
    public SortingGroup[] sortingGroups = [];
    public SpriteMask[] spriteMasks = [];

    private readonly PriorityStack<int> _incrementsPriorityStack = new();

    public LayerOrderChanger()
    {
        _incrementsPriorityStack.OnItemPushed += Shift;
        _incrementsPriorityStack.OnItemPopped += increment => Shift(-increment);
    }

    protected override void Update() => _incrementsPriorityStack.Update();

    /// <summary>Applies the increment for <paramref name="duration"/> seconds. An id that is in force is ignored.</summary>
    public void PushIncrement(string id, int increment, float duration = float.PositiveInfinity) =>
        _incrementsPriorityStack.Push(id, increment, duration);

    public int PopIncrement(string id) => _incrementsPriorityStack.Pop(id);

    public void PopAll() => _incrementsPriorityStack.Clear();

    private void Shift(int increment)
    {
        foreach (var renderer in renderers)
            renderer.SortingOrder += increment;
        foreach (var canvas in canvases)
            canvas.SortingOrder += increment;
        foreach (var group in sortingGroups)
            group.SortingOrder += increment;

        foreach (var mask in spriteMasks)
        {
            mask.BackSortingOrder += increment;
            mask.FrontSortingOrder += increment;
        }
    }
}
