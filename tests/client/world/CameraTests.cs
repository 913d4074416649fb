/*
 * Checks how the camera follows an animal, eases its size and shakes, using the real controller in
 * a headless engine. The constructor attaches the controller to an animal at the origin and runs
 * one frame. The shake tests leave the animal there, so they can read a shake directly as the
 * camera's offset from zero.
 */
using KelEngine.Platform.Rendering;
using KelEngine.Platform.Scenes;
using Wildkin.Controllers;
using Wildkin.Testing;

namespace Wildkin.Client.Tests.World;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessEngine _engine = new();
    private readonly Camera _camera;
    private readonly CameraController _controller;
    private readonly Transform _animal;

    public CameraTests()
    {
        _camera = _engine.Add(new Camera());
        _controller = _camera.Object.Add<CameraController>();
        _animal = _engine.Engine.Scenes.Active.Add("Animal").Transform;
        _controller.AttachPlayer(_animal);
        _engine.Step();
    }

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(1920, 1080, 9)]
    [InlineData(1080, 1920, 16)]
    public void ItFollowsAtOnceAndEasesToASizeThatPortraitWidens(int width, int height, float size)
    {
        _engine.Engine.Screen.Resize(width, height);
        _controller.SetSize(9, isImmediately: false);
        _animal.Position = new Vector3(7, -3, 0);
        _engine.Step();
        // One frame closes 5/60 of the gap from the starting size 5: to 5.333 for target 9, to
        // 5.917 for 16. The portrait target is 9 * 1920 / 1080 = 16.
        Assert.Equal(5 + (size - 5) * 5 / 60, _camera.OrthographicSize, 0.001);
        Assert.Equal(_animal.Position, _camera.Transform.Position);

        // Once detached, the camera must come back from the shake to the place where it last
        // followed the animal, not to the animal's new one.
        _controller.DetachPlayer();
        _controller.TrampShake(_animal.Position);
        _animal.Position = Vector3.Zero;
        _engine.Run(3);
        Assert.Equal(size, _camera.OrthographicSize, 0.001);
        Assert.Equal(new Vector3(7, -3, 0), _camera.Transform.Position);
    }

    [Theory]
    [InlineData(true, 0, 0.3, 0.4)]
    [InlineData(true, 10, 0.3 / Math.E, 0.4)]
    [InlineData(false, 0, 1.55, 1.5)]
    public void AShakeWeakensWithDistanceAndEnds(bool isRoar, float distance, double amplitude, double seconds)
    {
        Action<Vector3> shake = isRoar ? _controller.RoarShake : _controller.TrampShake;
        shake(new Vector3(distance, 0, 0));
        var strongest = 0f;
        // Two spare frames let the shake end: 0.4 seconds gives 24 + 2 steps.
        for (var frame = 0; frame < seconds * 60 + 2; frame++)
        {
            _engine.Step();
            strongest = Math.Max(strongest, Math.Abs(_camera.Transform.Position.Y));
        }

        Assert.InRange(strongest, amplitude * 0.9, amplitude * 1.15);
        Assert.Equal(Vector3.Zero, _camera.Transform.Position);
    }

    [Fact]
    public void TheStrongestChargeOfAFrameShakesThatFrameOnly()
    {
        _controller.ChargeShake(new Vector3(5, 0, 0), 1);
        _controller.ChargeShake(Vector3.Zero, 0.5f);
        _engine.Step();
        var noise = KelEngine.Platform.Noise.Perlin(10 * (float)_engine.Engine.Time.Now, 0);
        // Strength 1 at distance 5 weighs exp(-0.25) = 0.7788, which beats 0.5 at distance 0, so
        // the later, weaker charge must not replace it.
        Assert.Equal(0.7788 * 0.5 * noise, _camera.Transform.Position.X, 0.0001);

        _engine.Step();
        Assert.Equal(Vector3.Zero, _camera.Transform.Position);
    }
}
