namespace KelEngine.GUI;

/// <summary>An object in both orientations.</summary>
public sealed class GUIOrientationObject : GUIOrientationItem<SceneObject>
{
    protected override bool IsItemValid(SceneObject item) => item.Exists;
}
