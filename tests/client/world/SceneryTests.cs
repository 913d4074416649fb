/*
 * Checks trees, bushes, stones and flowers as the client builds them from packed creation values:
 * sprites, scale, collider, shadows, fading and see-through canopies. WorldRig spawns an object,
 * passes it server messages and runs frames, after which the controller's parts are compared with
 * the landscape config or an earlier look. Scenery is pooled, so several tests destroy an object
 * and spawn it again, to show what the next spawn overwrites or, for a bad value, keeps.
 */
using KelEngine.Platform;
using KelEngine.Platform.Scenes;
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Controllers;
using static Wildkin.Common.Compression.CompressedStruct;

namespace Wildkin.Client.Tests.World;

public sealed class SceneryTests : IDisposable
{
    private readonly WorldRig _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(TreeType.large, "tree-bottom tree-middle tree-top-1", 3, true)]
    [InlineData(TreeType.medium, "tree-bottom tree-middle tree-top-2", 3, true)]
    [InlineData(TreeType.small, "tree-middle tree-top-2 tree-top-3", 1.8, false)]
    public void ATreeIsBuiltByItsTypeWhateverItWasBefore(TreeType type, string layers, double radius, bool varies)
    {
        // A medium tree turned by 77 degrees goes into the pool first, so that leftovers of its
        // type would show in the next one.
        var former = SpawnTree(TreeType.medium, rotation: 77);
        _world.Destroy(former);
        var tree = SpawnTree(type);
        var scale = WorldRig.Config.LandscapeConfig.treeMaxScale.x;

        Assert.Same(former, tree);
        Assert.Equal(layers, $"{tree.treeBottom.Sprite} {tree.treeMiddle.Sprite} {tree.treeTop.Sprite}".Replace("world/", ""));
        Assert.Equal(radius * scale, tree.circleCollider.Radius, 0.001);
        // For large and medium trees the middle shadow's scale follows a wave over the rotation,
        // between 1 and 1.1 times the tree's; at the rotation 0 used here the factor is 1.05.
        // Small trees keep 1.
        var middleFactor = varies ? 1.05 + 0.05 * Math.Sin(30 * tree.Transform.Rotation) : 1;
        Assert.Equal(middleFactor * scale, tree.shadowMiddle.Transform.LossyScale.X, 0.001);
    }

    [Fact]
    public void ShadowsFallTheSameWayHoweverTheirCastersAreTurned()
    {
        var at = new Vector2(3, 4);
        var stone = _world.Spawn<StoneController>(
            ObjectTypeID.stone, CompressStoneData(StoneType.stone2, StoneColor.red, 1), at, 130);
        var bush = _world.Spawn<BushController>(ObjectTypeID.bush, CompressBushData(BushColor.red, 0), at, 200);
        var flower = _world.Spawn<FlowerController>(ObjectTypeID.flower, CompressFlowerData(FlowerColor.red, 1), at, 300);
        var tree = SpawnTree(TreeType.large, rotation: 90);
        var config = WorldRig.Config.LandscapeConfig;

        // Size 1 gives the maximum scale and size 0 the minimum. The shift is multiplied by that
        // scale but not turned, although the casters stand at 130, 200, 300 and 90 degrees.
        AssertShadow(stone, stone.shadow, stone.shadowShift * config.stone2MaxScale);
        AssertShadow(bush, bush.shadow, bush.shadowShift * config.bushMinScale);
        AssertShadow(flower, flower.flowerShadow, flower.shadowShift * config.flowerMaxScale);
        AssertShadow(tree, tree.shadowBottom, tree.shadowShiftLarge * config.treeMaxScale);

        static void AssertShadow(Component caster, Component shadow, Vector2 shift) =>
            Assert.Equal(0, Vector2.Distance((shadow.Transform.Position - caster.Transform.Position).XY(), shift), 0.001);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("stone")]
    [InlineData(0x630002)]
    public void AMalformedOrUnknownValueLeavesTheLookAsItWas(object? value)
    {
        var stone = _world.Spawn<StoneController>(ObjectTypeID.stone, CompressStoneData(StoneType.stone3, StoneColor.red, 1));
        var look = (stone.stone.Sprite, stone.stone.Color);
        _world.Destroy(stone);

        // The reused stone still wears stone3 in red, and a missing, wrongly typed or unknown
        // value must change neither.
        Assert.Same(stone, _world.Spawn<StoneController>(ObjectTypeID.stone, value));
        Assert.Equal(look, (stone.stone.Sprite, stone.stone.Color));
        Assert.Empty(_world.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEatenTreeIsReusedOnlyWhenItHasFadedAndTheServerHasRemovedIt(bool isRemovedFirst)
    {
        var tree = SpawnTree(TreeType.large);
        _world.Tell(tree, OperationCodes.treeEaten);
        if (isRemovedFirst)
            _world.Destroy(tree);
        _world.Run(0.3);
        // Part way through the fade the tree is still active, even if the server has already
        // removed it.
        Assert.InRange(tree.treeTop.Color.A, 0.01f, 0.9f);
        Assert.True(tree.Object.ActiveSelf);

        _world.WaitUntil("it has faded", () => !tree.Object.ActiveSelf, seconds: 1);
        Assert.Equal(!isRemovedFirst, tree.IsInUse());
        if (!isRemovedFirst)
            _world.Destroy(tree);

        Assert.Same(tree, SpawnTree(TreeType.large));
        // Gives a fade left over from the earlier life time to show up in the alphas.
        _world.Run(1);
        Assert.Equal((1, 1, true), (tree.treeTop.Color.A, tree.treeBole.Color.A, tree.circleCollider.IsRunning));
    }

    [Fact]
    public void CanopiesOpenOnlyOverTheOwnAnimalOnTheGround()
    {
        var tree = SpawnTree(TreeType.large);
        var bush = _world.Spawn<BushController>(ObjectTypeID.bush, CompressBushData(BushColor.green, 1));
        _world.Spawn<StandInAnimal>(ObjectTypeID.player, null);
        // Another player's animal right under both canopies opens neither.
        AssertSeeThrough(false);

        var own = _world.Spawn<StandInAnimal>(ObjectTypeID.player, null, new Vector2(9, 0), isMine: true);
        var flags = own.Object.Get<PlayerAnimationController>();
        (own.Transform.Position, flags.isLeaping) = (Vector3.Zero, true);
        // The own animal is now under the canopies but leaping, so they stay closed.
        AssertSeeThrough(false);

        flags.isLeaping = false;
        AssertSeeThrough(true);

        (own.Transform.Position, flags.isFlying) = (new Vector3(9, 0, 0), true);
        AssertSeeThrough(false);

        void AssertSeeThrough(bool expected)
        {
            // Gives the canopies time to fade either way before their alpha is read.
            _world.Run(0.4);
            Assert.Equal((expected, expected), (tree.treeBottom.Color.A < 1, bush.bush.Color.A < 1));
        }
    }

    private TreeController SpawnTree(TreeType type, float rotation = 0) =>
        _world.Spawn<TreeController>(ObjectTypeID.tree, CompressTreeData(type, TreeColor.green, 1), rotation: rotation);
}
