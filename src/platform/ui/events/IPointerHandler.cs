namespace KelEngine.Platform.UI;

/// <summary>A component that the pointer can hit, within its object's rectangle or through any child that is hit.</summary>
public interface IPointerHandler;
