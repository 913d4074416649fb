namespace KelEngine.GUI;

/// <summary>The base of the bars that show a count as a row of images.</summary>
public class GeneralStatusBar : Component;
