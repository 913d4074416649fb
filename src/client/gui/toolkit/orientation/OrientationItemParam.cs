namespace KelEngine.GUI;

/// <summary>The argument of a twin's setter. A caller fills the one field that its setter reads.</summary>
public struct OrientationItemParam
{
    public string? stringValue;
    public int intValue;
    public float floatValue;
    public bool boolValue;
    public Color colorValue;
    public Sprite? spriteValue;
    public Vector3 vectorValue;
    public SceneObject? objectValue;
    public Transform? transformValue;
}
