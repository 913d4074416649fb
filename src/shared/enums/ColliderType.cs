namespace Wildkin.Common;

/// <summary>The shape of a server collider in the debug view.</summary>
public enum ColliderType : byte
{
    Undefined = 0,
    OBB = 1,
    Circle = 2,
    Raycast = 3,
}
