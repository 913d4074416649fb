namespace KelEngine.Platform.UI;

/// <summary>Takes the presses on its branch that no handler below takes.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>The press is over, wherever the pointer is, or it has become another control's drag.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>The press ended on the handler that it began on.</summary>
    void OnPointerClick(PointerEvent pointer) { }
}
