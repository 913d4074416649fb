using KelEngine.Platform.Physics;

namespace KelEngine.GUI;

/// <summary>Lets the pointer hit a control only inside a collider: the given one, or else its object's own.</summary>
public sealed class GUICustomCollider : UIComponent, IRaycastFilter
{
    public Collider? collider;

    public bool Accepts(Vector2 screenPoint) =>
        RectTransform.TryScreenToLocal(screenPoint, out var point)
        && (collider ?? Object.Get<Collider>()).ContainsPoint(Transform.ToWorld(point));
}
