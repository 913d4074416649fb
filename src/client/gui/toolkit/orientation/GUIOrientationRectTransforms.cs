/*
 * Pairs two arrays of rectangles and treats an empty one as missing.
 */
namespace KelEngine.GUI;

/// <summary>Rectangles in both orientations.</summary>
public sealed class GUIOrientationRectTransforms : GUIOrientationItem<RectTransform[]>
{
    protected override bool IsItemValid(RectTransform[] item) => item.Length > 0;
}
