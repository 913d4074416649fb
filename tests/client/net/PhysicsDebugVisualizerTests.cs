/*
 * Sends one set of colliders to the debug visualizer, renders a frame without a window and looks
 * for each outline colour in the picture.
 */
using KelEngine.Network.PhysicsDebug;
using KelEngine.Platform;
using KelEngine.Platform.Rendering;
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.Testing;

namespace Wildkin.Client.Tests.Net;

public sealed class PhysicsDebugVisualizerTests
{
    [Fact]
    public void EachKindOfColliderIsOutlinedInItsColour()
    {
        using var host = new HeadlessEngine(width: 320, height: 180);
        host.Add(new Camera { OrthographicSize = 5 });
        var visualizer = host.Add(new PhysicsDebugVisualizer { isMineOnly = true });
        PhysicsColliderInfo[] colliders =
        [
            new() { type = ColliderType.Raycast, vertices = [] },
            new() { type = ColliderType.Raycast, vertices = [new(-7, -3), new(-5, 3)] },
            new() { type = ColliderType.Circle, radius = 2 },
            new() { type = ColliderType.OBB, vertices = [new(4, -2), new(7, -2), new(7, 2), new(4, 2)] },
        ];

        visualizer.OnRPC(OperationCodes.physicsDebug, new() { [3] = colliders }, isMine: true);
        // With isMineOnly set, a message for another's object is ignored, so its null payload must
        // leave the first set in place.
        visualizer.OnRPC(OperationCodes.physicsDebug, new() { [3] = null }, isMine: false);
        visualizer.Draw(host.Engine.Rendering.DebugLines);
        host.Step();

        using var picture = host.Screenshot();
        // More than 20 pixels near each colour are required, wherever they lie in the picture.
        Assert.All(
            [visualizer.raycastColor, visualizer.circleColliderColor, visualizer.polygonColliderColor],
            color => Assert.True(picture.Count(color, new Rect(0, 0, 320, 180), tolerance: 0.3f) > 20));
    }
}
