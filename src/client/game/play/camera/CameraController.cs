/*
 * Places the camera on the followed animal once a frame, after the regular updates, and adds the
 * sum of three independent shakes. The public shake methods only record a strength and, for roar
 * and tramp, a start time; LateUpdate turns these into offsets through the Step methods, which
 * also end each shake. Shake requests are ignored while nothing is followed. The zoom eases
 * towards _targetSize with or without an animal to follow.
 */
using KelEngine.Helpers;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Controllers;

/// <summary>Follows the own animal, eases the zoom, and shakes by how near a roar, a stomp or a charge is.</summary>
public sealed class CameraController : Component
{
    public float sizeChangeSmooth = 5;
    public float sizePortraitMultiplier = 2;
    public bool useAspectAsPortraitMultiplier = true;

    // Amplitudes and sigmas are world units, frequencies radians a second.
    public float roarShakeAmplitudeX = 0.1f;
    public float roarShakeAmplitudeY = 0.3f;
    public float roarShakeFrequency = 100;
    public float roarShakeDuration = 0.4f;
    public float roarDampingSigma = 10;
    public float trampShakeAmplitudeX = 1;
    public float trampShakeAmplitudeY = 2;
    public float trampShakeFrequency = 40;
    public float trampDecayRate = 4;
    public float trampShakeDuration = 1.5f;
    public float trampDampingSigma = 10;
    public float chargeShakeAmplitude = 0.5f;
    public float chargeShakeFrequency = 10;
    public float chargeDampingSigma = 10;
    public CursorData[] cursors = [];

    private Dictionary<CursorIDs, CursorData> _cursorsDict = null!;
    private CursorIDs _currCursor = CursorIDs.defaultCursor;
    private Camera _camera = null!;
    private Transform? _followee;
    private float _targetSize = 5;

    // A shake that is over has a damping of 0.
    private float _roarDamping;
    private float _trampDamping;
    private float _chargeDamping;
    private double _roarShakeTime;
    private double _trampShakeTime;

    public sealed record CursorData(CursorIDs id, Texture texture, Vector2 hotspot);

    /// <summary>The row of the cursor last asked for. It is only recorded: the pointer keeps the system's look.</summary>
    public CursorData? CurrentCursor => _cursorsDict.GetValueOrDefault(_currCursor);

    private float PortraitMultiplier =>
        useAspectAsPortraitMultiplier ? (float)Screen.Height / Screen.Width : sizePortraitMultiplier;

    protected override void OnCreate()
    {
        _camera = Object.Get<Camera>();
        _targetSize = _camera.OrthographicSize;
        // Two rows with the same id make this throw, so each cursor may be listed once.
        _cursorsDict = cursors.ToDictionary(cursor => cursor.id);
    }

    protected override void LateUpdate()
    {
        // _targetSize is the landscape size. On a portrait screen of 720 by 1280 a target of 5
        // becomes 5 * 1280 / 720, about 8.9.
        var size = IsLandscape() ? _targetSize : _targetSize * PortraitMultiplier;
        // Closes a share of the remaining gap each frame: at 60 frames a second and a smoothing of
        // 5 that is about a twelfth.
        _camera.OrthographicSize = Maths.Lerp(_camera.OrthographicSize, size, Time.DeltaTime * sizeChangeSmooth);
        if (_followee is null)
            return;

        var shake = StepRoar() + StepTramp() + StepCharge();
        // The offset is added to the animal's position and not to the camera's own, so shakes
        // cannot pile up into drift. The camera keeps its depth.
        Transform.Position = (_followee.Position.XY() + shake).WithZ(Transform.Position.Z);
    }

    public void AttachPlayer(Transform player) => _followee = player;

    public void DetachPlayer() => _followee = null;

    public void SetSize(float size, bool isImmediately)
    {
        _targetSize = size;
        if (isImmediately)
            _camera.OrthographicSize = size;
    }

    public void RoarShake(Vector3 position)
    {
        // A later roar replaces the running one, even if it is farther away and thus weaker.
        if (_followee is not null)
            (_roarShakeTime, _roarDamping) = (Time.Now, Nearness(_followee, position, roarDampingSigma));
    }

    public void TrampShake(Vector3 position)
    {
        if (_followee is not null)
            (_trampShakeTime, _trampDamping) = (Time.Now, Nearness(_followee, position, trampDampingSigma));
    }

    /// <summary>Shakes for one frame. Of several requests the strongest wins.</summary>
    public void ChargeShake(Vector3 position, float chargeSpeedDamping)
    {
        // The maximum keeps the result independent of the order in which several chargers report
        // within a frame.
        if (_followee is not null)
            _chargeDamping = MathF.Max(_chargeDamping, Nearness(_followee, position, chargeDampingSigma) * chargeSpeedDamping);
    }

    public void SetCameraActive(bool isActive) => _camera.Enabled = isActive;

    public bool IsLandscape() => ScreenOrientationHelper.IsLandscape();

    public void SetCursor(CursorIDs cursor) => _currCursor = cursor;

    public void SetDefaultCursor() => SetCursor(CursorIDs.defaultCursor);

    /// <summary>
    /// Falls from 1 at the animal itself towards 0 with distance. With a sigma of 10 it is about
    /// 0.37 at 10 units and 0.02 at 20.
    /// </summary>
    private static float Nearness(Transform followee, Vector3 position, float sigma) =>
        MathF.Exp(-Vector3.DistanceSquared(followee.Position, position) / (sigma * sigma));

    /// <summary>
    /// The vertical part starts at 0 with each shake, as it is a sine of the elapsed time. The
    /// horizontal part is noise over the game clock.
    /// </summary>
    private static Vector2 Tremor(float frequency, float elapsed) =>
        new(Noise.Perlin(frequency * (float)Time.Now, 0), MathF.Sin(frequency * elapsed));

    private Vector2 StepRoar()
    {
        // Subtracted as doubles and only then narrowed, which keeps short spans exact late in a
        // long session.
        var elapsed = (float)(Time.Now - _roarShakeTime);
        var offset = _roarDamping * new Vector2(roarShakeAmplitudeX, roarShakeAmplitudeY) * Tremor(roarShakeFrequency, elapsed);
        // A roar keeps its full strength until the duration is over and then stops at once, unlike
        // a tramp, which fades.
        if (elapsed > roarShakeDuration)
            _roarDamping = 0;
        return offset;
    }

    private Vector2 StepTramp()
    {
        var elapsed = (float)(Time.Now - _trampShakeTime);
        // With a decay rate of 4 the strength is down to about 0.14 after half a second and 0.002
        // after 1.5 seconds, so the cut-off below goes unnoticed.
        var strength = _trampDamping * MathF.Exp(-trampDecayRate * elapsed);
        if (elapsed > trampShakeDuration)
            _trampDamping = 0;
        return strength * new Vector2(trampShakeAmplitudeX, trampShakeAmplitudeY) * Tremor(trampShakeFrequency, elapsed);
    }

    private Vector2 StepCharge()
    {
        var along = chargeShakeFrequency * (float)Time.Now;
        var offset = _chargeDamping * chargeShakeAmplitude * new Vector2(Noise.Perlin(along, 0), Noise.Perlin(0, along));
        // Used up by this frame, so a charge must call ChargeShake every frame for as long as it
        // is to be felt.
        _chargeDamping = 0;
        return offset;
    }
}
