namespace KelEngine.Platform.Rendering;

/// <summary>Something that is drawn: by layer, then by order, then the later built in front.</summary>
public abstract class Renderer : SortingMember
{
    private const int SERIAL_BITS = 24;

    private static int _built;

    private readonly int _serial = _built++ & ((1 << SERIAL_BITS) - 1);

    /// <summary>Raised after a frame in which <see cref="IsVisible"/> has changed.</summary>
    public event Action<bool>? VisibilityChanged;

    public SortingLayer SortingLayer
    {
        get;
        set
        {
            if (field.Depth != value.Depth)
                Scope?.Unsort();
            field = value;
        }
    } = SortingLayer.Default;

    public int SortingOrder
    {
        get;
        set
        {
            if (field != value)
                Scope?.Unsort();
            field = value;
        }
    }

    /// <summary>Whether anything of it was on the screen in the last frame.</summary>
    public bool IsVisible { get; private set; }

    internal int IndexInScope { get; set; }

    internal long Rank => SortingLayer.Rank(SortingOrder);

    internal long SortKey => Rank << SERIAL_BITS | (long)_serial;

    protected override void OnDisable()
    {
        base.OnDisable();
        SetVisible(false);
    }

    /// <summary>Adds the renderer's quads to the list, and says whether any of them is in sight.</summary>
    protected abstract bool Draw(DrawList list, in Matrix3x2 worldToScreen);

    internal bool Render(DrawList list, in Matrix3x2 worldToScreen)
    {
        try
        {
            SetVisible(Draw(list, worldToScreen));
        }
        catch (Exception error)
        {
            Log.Exception(error);
            list.Clip = null;
        }

        return IsVisible;
    }

    internal void ReportVisibility()
    {
        try
        {
            VisibilityChanged?.Invoke(IsVisible);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    private protected override void Join(SortingScope scope) => scope.Add(this);

    private protected override void Leave(SortingScope scope) => scope.Remove(this);

    private void SetVisible(bool isVisible)
    {
        if (IsVisible == isVisible)
            return;

        IsVisible = isVisible;
        if (VisibilityChanged is not null)
            Engine.Rendering.ReportLater(this);
    }
}
