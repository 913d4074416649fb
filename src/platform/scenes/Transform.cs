using System.Runtime.InteropServices;

namespace KelEngine.Platform.Scenes;

/// <summary>
/// An object's place in its parent and in the world. Y is up and angles are degrees, counter-clockwise. Z is carried along
/// as a depth that adds up through the parents and is never scaled.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];

    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private float _sin;
    private float _cos = 1f;

    // World values are worked out on demand. While one is stale, so are all below it.
    private bool _isStale = true;
    private Matrix3x2 _worldMatrix;
    private float _worldDepth;
    private float _worldRotation;
    private Vector3 _worldScale;

    internal Transform(SceneObject sceneObject) => Object = sceneObject;

    public SceneObject Object { get; }
    public Transform? Parent { get; private set; }

    /// <summary>In hierarchy order. Do not add, remove or move children while walking it.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(_children);

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value)
                return;

            _localPosition = value;
            MarkStale();
        }
    }

    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value)
                return;

            _localRotation = value;
            (_sin, _cos) = MathF.SinCos(float.DegreesToRadians(value));
            MarkStale();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
                return;

            _localScale = value;
            MarkStale();
        }
    }

    public Vector3 Position
    {
        get => new(WorldMatrix.Translation, _worldDepth);
        set => LocalPosition = Parent is null ? value : new Vector3(Parent.ToLocal(value.XY()), value.Z - Parent._worldDepth);
    }

    public float Rotation
    {
        get => Refreshed()._worldRotation;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>The product of all scales up to the root; exact unless a turned parent is scaled unevenly.</summary>
    public Vector3 LossyScale => Refreshed()._worldScale;

    public Vector2 Up => Vector2.UnitY.Rotated(Rotation);

    /// <summary>Takes local points to the world.</summary>
    public ref readonly Matrix3x2 WorldMatrix => ref Refreshed()._worldMatrix;

    /// <summary>The place among the parent's children; setting it moves the object there.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;

            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
        }
    }

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    /// <summary>Everything maps to the origin of a transform that is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    /// <summary>Moves the object under another, or with null to the top of its scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"Cannot move {Object.Name} under itself");

        var (position, rotation, scale) = (Position, Rotation, LossyScale);
        var scene = parent is null ? Object.Scene : parent.Object.Scene;

        Unlink();
        Parent = parent;
        if (parent is null)
            scene?.AddRoot(Object);
        else
            parent._children.Add(this);
        MarkStale();

        if (keepWorldPlacement)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            Position = position;
            Rotation = rotation;
            LocalScale = new Vector3(Ratio(scale.X, parentScale.X), Ratio(scale.Y, parentScale.Y), _localScale.Z);
        }

        Object.MoveTo(scene);
    }

    /// <summary>True for the given transform itself and for everything below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    internal void Unlink()
    {
        if (Parent is null)
            Object.Scene?.RemoveRoot(Object);
        else
            Parent._children.Remove(this);
        Parent = null;
    }

    private static float Ratio(float value, float divisor) => divisor == 0f ? value : value / divisor;

    private void MarkStale()
    {
        if (_isStale)
            return;

        _isStale = true;
        foreach (var child in Children)
            child.MarkStale();
    }

    private Transform Refreshed()
    {
        if (_isStale)
            Refresh();
        return this;
    }

    private void Refresh()
    {
        _isStale = false;
        _worldMatrix = new Matrix3x2(
            _cos * _localScale.X, _sin * _localScale.X,
            -_sin * _localScale.Y, _cos * _localScale.Y,
            _localPosition.X, _localPosition.Y);
        _worldDepth = _localPosition.Z;
        _worldRotation = _localRotation;
        _worldScale = _localScale;

        if (Parent?.Refreshed() is not { } parent)
            return;

        _worldMatrix *= parent._worldMatrix;
        _worldDepth += parent._worldDepth;
        _worldRotation += parent._worldRotation;
        _worldScale *= parent._worldScale;
    }
}
