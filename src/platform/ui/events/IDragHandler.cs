namespace KelEngine.Platform.UI;

/// <summary>Follows a pointer that went down on its branch.</summary>
public interface IDragHandler : IPointerHandler
{
    void OnDrag(PointerEvent pointer);
}
