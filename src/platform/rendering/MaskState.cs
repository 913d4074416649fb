namespace KelEngine.Platform.Rendering;

/// <summary>A step on a numbered mask. A frame's masks count up from 1, and each is done with when the next is begun.</summary>
public readonly record struct MaskState(MaskStep Step, int Number, float AlphaCutoff = 0);
