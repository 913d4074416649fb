/*
 * Follows spit, bombs and footprints from spawn through landing or blast to reuse, on the client
 * side of a WorldRig level. The scripted server moves or triggers an object, frames run, and the
 * test compares renderers, positions and pool state. These objects are pooled, so the tests spawn
 * again after a removal and expect the same instance back.
 */
using KelEngine.Platform;
using KelEngine.Platform.Rendering;
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Common.Records;
using Wildkin.Content.Sounds;
using Wildkin.Controllers;
using static Wildkin.Common.Compression.CompressedStruct;

namespace Wildkin.Client.Tests.World;

public sealed class ProjectileTests : IDisposable
{
    private readonly WorldRig _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void SpitFliesLandsOverOlderPuddlesAndFliesAsNewWhenReused()
    {
        var older = SpawnSpit(isPuddle: true).Object.Get<SpriteRenderer>();
        var spit = SpawnSpit(isPuddle: false);
        var sprite = spit.Object.Get<SpriteRenderer>();
        // A snapshot of the look in flight, compared by value after reuse. Landing changes several
        // of these properties, and the next spawn has to restore them.
        var flying = Look();

        spit.OnNetworkReceive(new() { [ParameterKeys.TIMESTAMP] = _world.Server.Now });
        _world.Stream(0.3, (spit, new SimpleProjectileTransformData(new Vector2(5, -2))));
        Assert.Equal(0, Vector2.Distance(new Vector2(5, -2), spit.Transform.Position.XY()), 0.02);

        _world.Tell(spit, OperationCodes.spitExplode);
        _world.Run(1);
        // Landed spit takes the puddle sprite and lies one order above the older puddle. It was
        // spawned with size 0, which gives the minimum puddle scale.
        Assert.Equal(older.Sprite, sprite.Sprite);
        Assert.Equal(("Puddle", older.SortingOrder + 1), (sprite.SortingLayer.Name, sprite.SortingOrder));
        Assert.Equal<Vector2>(WorldRig.Config.ProjectilesConfig.spitPuddleMinScale, spit.Transform.LocalScale.XY());
        Assert.Equal(2, _world.Device.CountOf(SoundEffects.SpitPuddle));
        Assert.Equal(0, _world.Server.AccumulatedLag);

        _world.Destroy(spit);
        Assert.Same(spit, SpawnSpit(isPuddle: false));
        Assert.Equal(flying, Look());
        Assert.Empty(_world.Errors);

        object Look() => (sprite.Sprite, sprite.Color, sprite.SortingLayer, sprite.SortingOrder, spit.Transform.LocalScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABombsShadowClosesInAndItIsReusedOnlyAfterBothBlastAndRemoval(bool isRemovedFirst)
    {
        var bomb = _world.Spawn<BombController>(ObjectTypeID.bomb, 1f, rotation: 90);
        _world.Run(0.74);
        // With the spawn frame about 0.75 seconds have passed, and half the shadow's shift is
        // left. The offset is measured in world axes, so it must not turn with the bomb, which
        // stands at 90 degrees.
        Assert.Equal(0, Vector3.Distance(bomb.bombShadowShift / 2, bomb.bombShadow.Position - bomb.Transform.Position), 0.05);

        _world.Tell(bomb, OperationCodes.bombExplode);
        if (isRemovedFirst)
            _world.Destroy(bomb);
        Assert.True(bomb.Object.ActiveSelf);
        _world.WaitUntil("the blast is over", () => !bomb.Object.ActiveSelf, seconds: 1);
        // After the blast the bomb is hidden, but it stays in use until the server's removal has
        // come as well.
        Assert.Equal(!isRemovedFirst, bomb.IsInUse());
        if (!isRemovedFirst)
            _world.Destroy(bomb);

        Assert.Same(bomb, _world.Spawn<BombController>(ObjectTypeID.bomb, 0f));
        _world.Destroy(bomb);
        Assert.False(bomb.IsInUse());
    }

    [Fact]
    public void ANewerFootprintLiesOverAnOlderOneThoughItIsReused()
    {
        var (first, second) = (Step(), Step());
        _world.Destroy(first);
        Assert.Same(first, Step());
        // Reuse has to hand out a new order: the second step lies at n, so the returned first one
        // must be at n + 1.
        Assert.Equal(second.Object.Get<SpriteRenderer>().SortingOrder + 1, first.Object.Get<SpriteRenderer>().SortingOrder);

        FootprintController Step() =>
            _world.Spawn<FootprintController>(ObjectTypeID.footprint, CompressFootprintProjectileData(FootprintType.fire, 1));
    }

    private SpitController SpawnSpit(bool isPuddle) =>
        _world.Spawn<SpitController>(ObjectTypeID.spit, CompressSpitProjectileData(SpitType.acid, isPuddle, 0));
}
