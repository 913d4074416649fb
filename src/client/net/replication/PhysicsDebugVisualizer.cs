using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;

namespace KelEngine.Network.PhysicsDebug;

/// <summary>Outlines the colliders that the server reports, in debug builds. Bind it to a network view's RPCs.</summary>
public sealed class PhysicsDebugVisualizer : Component
{
    public Color circleColliderColor = new(1, 0, 0);
    public Color polygonColliderColor = new(1, 1, 0);
    public Color raycastColor = new(1, 0, 1);
    public bool isMineOnly;

    private PhysicsColliderInfo[]? _colliderInfo;

    public void OnRPC(OperationCodes opCode, Dictionary<byte, object?> opParams, bool isMine)
    {
        if (opCode == OperationCodes.physicsDebug && (isMine || !isMineOnly))
            _colliderInfo = (PhysicsColliderInfo[]?)opParams.GetValueOrDefault(ParameterKeys.PAYLOAD);
    }

    public void Draw(DebugLines lines)
    {
        foreach (var collider in _colliderInfo.AsSpan())
        {
            switch (collider)
            {
                case { type: ColliderType.Raycast, vertices: [var from, var to, ..] }:
                    lines.Line(from, to, raycastColor);
                    break;
                case { type: ColliderType.Circle }:
                    lines.Circle(collider.center, collider.radius, circleColliderColor);
                    break;
                case { type: ColliderType.OBB, vertices: null or [] }:
                    return;
                case { type: ColliderType.OBB, vertices: { Count: > 1 } corners }:
                    for (var i = 0; i < corners.Count; i++)
                        lines.Line(corners[i], corners[(i + 1) % corners.Count], polygonColliderColor);
                    break;
            }
        }
    }

#if DEBUG
    protected override void LateUpdate() => Draw(Engine.Rendering.DebugLines);
#endif

    protected override void OnDisable() => _colliderInfo = null;
}
