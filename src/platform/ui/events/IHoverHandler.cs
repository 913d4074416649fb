namespace KelEngine.Platform.UI;

/// <summary>Is told when the pointer comes onto its branch and when it leaves.</summary>
public interface IHoverHandler : IPointerHandler
{
    void OnHoverChanged(bool isHovered);
}
