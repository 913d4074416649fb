/*
 * Stands between the JSON, whose keys are the lower-case x and y, and Vector2, to which it
 * converts implicitly both ways.
 */
namespace Wildkin.Common.Config;

/// <summary>A vector as the configuration files spell it.</summary>
public struct SerializableVector2
{
    public float x;
    public float y;

    public static implicit operator Vector2(SerializableVector2 vector) => new(vector.x, vector.y);

    public static implicit operator SerializableVector2(Vector2 vector) => new() { x = vector.X, y = vector.Y };

    /// <summary>
    /// The invariant culture keeps the decimal point on every machine: 1.5 and 2 give [1.5, 2].
    /// </summary>
    public override readonly string ToString() => Invariant($"[{x}, {y}]");
}
