/*
 * Pairs two object arrays and treats an empty one as missing.
 */
namespace KelEngine.GUI;

/// <summary>Objects in both orientations.</summary>
public sealed class GUIOrientationObjects : GUIOrientationItem<SceneObject[]>
{
    protected override bool IsItemValid(SceneObject[] item) => item.Length > 0;
}
