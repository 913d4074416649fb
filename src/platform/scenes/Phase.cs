/*
 * Gives each callback its own bit, so a value can name one phase or hold a set.
 */
namespace KelEngine.Platform.Scenes;

/// <summary>The callbacks of a component.</summary>
[Flags]
internal enum Phase
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    FirstFrame = 1 << 2,
    PhysicsStep = 1 << 3,
    Update = 1 << 4,
    LateUpdate = 1 << 5,
    Pause = 1 << 6,
    Disable = 1 << 7,
    Destroy = 1 << 8,
    ParentChanged = 1 << 9,
}
