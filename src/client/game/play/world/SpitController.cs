/*
 * Shows spit first as a projectile and then as a puddle, on one and the same object. Configure
 * unpacks type, form and size and picks the form to start in; a later spitExplode call turns a
 * projectile into a puddle. Both forms go through Show and UpdateScale, each with its own looks,
 * sorting layer and size limits. SpitType and _normalizedScale are kept between them, because the
 * explosion brings no data that is read here.
 */
using KelEngine.Network.Controllers;
using Wildkin.Common;
using Wildkin.Common.Compression;
using Wildkin.Common.Protocol;
using Wildkin.Network;
using static KelEngine.Config.EngineConfig;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Controllers;

/// <summary>A glob of spit in flight, and then the puddle that it leaves.</summary>
public sealed class SpitController : WorldObject
{
    /// <summary>
    /// Counts over all puddles, so that a later one is drawn over the earlier ones.
    /// </summary>
    private static int _puddleSortingOrder;

    public SortingLayerIDs projectileSortingLayerID = SortingLayerIDs.Player;
    public SortingLayerIDs puddleSortingLayerID = SortingLayerIDs.Puddle;
    public SpitData[] projectileData = [];
    public SpitData[] puddleData = [];

    private Dictionary<SpitType, SpitData> _projectileDataDict = null!;
    private Dictionary<SpitType, SpitData> _puddleDataDict = null!;
    private SimpleProjectileInterpolator _interpolator = null!;
    private KelNetworkView _networkView = null!;
    private SpriteRenderer _spriteRenderer = null!;
    private int _projectileSortingOrder;
    /// <summary>
    /// One value sizes both forms: 0.5 is halfway between the projectile's limits and, after the
    /// explosion, halfway between the puddle's.
    /// </summary>
    private float _normalizedScale;

    public readonly record struct SpitData(SpitType type, Sprite sprite, Color color);

    public SpitType SpitType { get; private set; }

    protected override void OnCreate()
    {
        _interpolator = Object.Get<SimpleProjectileInterpolator>();
        _networkView = Object.Get<KelNetworkView>();
        _spriteRenderer = Object.Get<SpriteRenderer>();
        // Saved before any puddle overwrites it, so that a reused object can fly at its first
        // order again.
        _projectileSortingOrder = _spriteRenderer.SortingOrder;
        // Each type needs one entry in both lists: a duplicate throws here, and a missing one
        // throws when that form is shown.
        _projectileDataDict = projectileData.ToDictionary(data => data.type);
        _puddleDataDict = puddleData.ToDictionary(data => data.type);
    }

    protected override void Update() => _interpolator.Fly();

    public override void OnNetworkReceive(Dictionary<byte, object?> networkData) => _interpolator.Receive(networkData);

    public override void OnRPC(OperationCodes opCode, Dictionary<byte, object?> opParams)
    {
        if (opCode == OperationCodes.spitExplode)
            TransformToPuddle();
    }

    public override void ResetState() => _interpolator.Initialize(_networkView);

    protected override void Configure(object? creationValue)
    {
        // The value must be a boxed int. A spit may arrive as a puddle already, and then it never
        // takes the projectile's form.
        CompressedStruct.DecompressSpitProjectileData((int)creationValue!, out var type, out var isPuddle, out _normalizedScale);
        SpitType = type;
        if (isPuddle)
            TransformToPuddle();
        else
            TransformToProjectile();
    }

    private void TransformToProjectile()
    {
        Show(_projectileDataDict[SpitType], projectileSortingLayerID, _projectileSortingOrder);
        UpdateScale(Config.ProjectilesConfig.spitProjectileMinScale, Config.ProjectilesConfig.spitProjectileMaxScale);
    }

    private void TransformToPuddle()
    {
        // The order is used before it is raised: the first puddle gets 0, the next 1.
        Show(_puddleDataDict[SpitType], puddleSortingLayerID, _puddleSortingOrder++);
        UpdateScale(Config.ProjectilesConfig.spitPuddleMinScale, Config.ProjectilesConfig.spitPuddleMaxScale);
        // The angle is drawn here and is not part of the packed data, so it is for looks only.
        Transform.Rotation = Random.Range(0f, 360f);
        GameSounds.Play(SoundIDs.spitPuddle);
    }

    private void Show(SpitData look, SortingLayerIDs layer, int order)
    {
        (_spriteRenderer.Sprite, _spriteRenderer.Color) = (look.sprite, look.color);
        (_spriteRenderer.SortingLayer, _spriteRenderer.SortingOrder) = (SortingLayer.Of(layer), order);
    }

    private void UpdateScale(Vector2 min, Vector2 max) => Transform.LocalScale = Maths.Lerp(min, max, _normalizedScale).WithZ(1);
}
