using Wildkin.Content.Screens;
using Wildkin.Controllers;

namespace Wildkin.Content.World;

/// <summary>The game scene's camera. Its background is the lighter tone of the meadow.</summary>
public static class GameCamera
{
    public static SceneObject Build(out CameraController controller)
    {
        var root = new SceneObject("Camera");
        root.Transform.Position = new Vector3(0, 0, -10);
        root.Add(new Camera { OrthographicSize = 6, BackgroundColor = Theme.Grass });

        // Half the usual stomp: the view is only a dozen units high.
        controller = root.Add(new CameraController { trampShakeAmplitudeX = 0.4f, trampShakeAmplitudeY = 0.7f });
        return root;
    }
}
