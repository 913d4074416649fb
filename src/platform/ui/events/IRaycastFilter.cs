namespace KelEngine.Platform.UI;

/// <summary>Narrows down where the pointer hits its branch.</summary>
public interface IRaycastFilter
{
    bool Accepts(Vector2 screenPoint);
}
