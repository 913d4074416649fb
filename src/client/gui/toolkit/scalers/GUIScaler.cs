/*
 * Sets the object's scale in proportion to the camera's orthographic size in PhysicsStep, skipping
 * the write while the result is practically unchanged.
 */
using KelEngine.Helpers;

namespace KelEngine.GUI;

/// <summary>Keeps a GUI that lives in the world at one size on the screen while the camera zooms.</summary>
public sealed class GUIScaler : Component
{
    public float scalePerCameraUnitSize = 0.01f;
    public float portraitScaleMultiplier = 1;
    public bool useInverseAspectAsPortraitScaleMultiplier = true;
    public Camera? camera;
    public Canvas? worldCanvas;
    public bool manualScaling;

    private float _prevScaleSize;

    /// <summary>
    /// A 720 by 1280 portrait screen gives 720 / 1280 = 0.5625 by default.
    /// </summary>
    private float Multiplier => ScreenOrientationHelper.IsLandscape() ? 1
        : useInverseAspectAsPortraitScaleMultiplier ? (float)Screen.Width / Screen.Height
        : portraitScaleMultiplier;

    protected override void OnCreate()
    {
        if (camera is null)
            TakeMainCamera();
        if (manualScaling)
            Enabled = false;
    }

    protected override void PhysicsStep()
    {
        // Covers a camera that was not found or no longer exists; scaling resumes at a later step,
        // once there is one.
        if (camera is not { Exists: true })
        {
            TakeMainCamera();
            return;
        }

        // By default an orthographic size of 5 gives 1 * 0.01 * 5 = 0.05 in landscape.
        var size = Multiplier * scalePerCameraUnitSize * camera.OrthographicSize;
        if (Maths.Approximately(size, _prevScaleSize))
            return;

        Transform.LocalScale = new Vector3(size, size, 1);
        _prevScaleSize = size;
    }

    private void TakeMainCamera()
    {
        camera = Camera.Main;
        worldCanvas?.WorldCamera = camera;
    }
}
