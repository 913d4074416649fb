/*
 * Lays out spawned objects in a WorldRig level, one test per sheet, and saves a picture of each
 * sheet. Show spawns an object and remembers it in _shown; Save then frames the view, writes the
 * picture and requires no engine errors and a visible renderer on each remembered object.
 * Components created by other means are checked if the test adds them to _shown itself. Positions
 * have to fit the half height given to Save, so the two change together.
 */
using KelEngine.Platform.Rendering;
using KelEngine.Platform.Scenes;
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Testing;
using static Wildkin.Common.Compression.CompressedStruct;
using static Wildkin.Common.Records.NetworkTransformData;
using static Wildkin.Content.World.BiteNumberTemplates;

namespace Wildkin.Client.Tests.World;

/// <summary>Paints every world object to artifacts/screens, and sees that each of them is drawn.</summary>
public sealed class ContactSheets : IDisposable
{
    private readonly WorldRig _world = new(1920, 1080);
    private readonly List<Component> _shown = [];

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Scenery()
    {
        for (var color = 0; color < 7; color++)
        {
            // Seven columns run from x = -18.5 to 18.1 while size climbs from 0 to 1. Trees take 1
            // - size, so the largest tree stands over the smallest bush.
            var (x, size) = (color * 6.1f - 18.5f, color / 6f);
            Show(ObjectTypeID.tree, CompressTreeData((TreeType)((color + 1) % 3), (TreeColor)color, 1 - size), x, 6, color * 47);
            Show(ObjectTypeID.bush, CompressBushData((BushColor)color, size), x, -0.5f, color * 47);
            Show(ObjectTypeID.stone, CompressStoneData((StoneType)(color % 3 + 1), (StoneColor)color, size), x, -5, color * 47);
            Show(ObjectTypeID.flower, CompressFlowerData((FlowerColor)color, size), x, -8.5f, color * 47);
            Show(ObjectTypeID.fruit, (FruitColor)(color % 6), x + 1.5f, -8.5f);
        }

        Save("world-scenery", halfHeight: 12.5f);
    }

    [Fact]
    public void Projectiles()
    {
        foreach (var (i, type) in Enum.GetValues<SpitType>().Index())
        {
            Show(ObjectTypeID.spit, CompressSpitProjectileData(type, isPuddle: false, i / 2f), i * 4 - 10, 4.8f, -60);
            Show(ObjectTypeID.spit, CompressSpitProjectileData(type, isPuddle: true, i / 2f), i * 4 - 10, 1.7f);
        }
        for (var step = 0; step < 6; step++)
        {
            // Steps 0 to 2 are fire and 3 to 5 poison, each with sizes 0, 0.5 and 1.
            var footprint = CompressFootprintProjectileData(step < 3 ? FootprintType.fire : FootprintType.poison, step % 3 / 2f);
            Show(ObjectTypeID.footprint, footprint, 1.5f + step * 1.7f, 4.5f, -20);
            Show(ObjectTypeID.fruit, (FruitColor)step, 2 + step, 2);
            Show(ObjectTypeID.flower, CompressFlowerData((FlowerColor)step, 1), 2 + step, 1);
        }
        for (var stage = 0; stage < 3; stage++)
        {
            // Each bomb blows up at least 0.09 seconds after the one before it, so the sheet
            // catches three moments of the blast.
            _world.Tell(Show(ObjectTypeID.bomb, 0.4f, 8 - stage * 5.5f, -3.3f), OperationCodes.bombExplode);
            _world.Run(0.09);
        }

        Show(ObjectTypeID.bomb, 0.4f, -8.5f, -3.3f);
        _world.Step(4);
        Save("world-projectiles", halfHeight: 6.5f);
    }

    [Fact]
    public void Critters()
    {
        (ObjectTypeID Kind, AnimationState[] Moves)[] kinds =
        [
            (ObjectTypeID.lizard, [AnimationState.spit, AnimationState.burrow]),
            (ObjectTypeID.bird, [AnimationState.fly]),
            (ObjectTypeID.cat, [AnimationState.sprint, AnimationState.lunge, AnimationState.stalk]),
            (ObjectTypeID.kangaroo, [AnimationState.agility, AnimationState.leap]),
        ];
        var states = new List<(Component, object)>();
        foreach (var (column, (kind, moves)) in kinds.Index())
        {
            // The two zero entries are standing and running: row 0 gets speed 0 and the later rows
            // 3.5.
            AnimationState[] poses = [0, 0, .. moves];
            foreach (var (row, flags) in poses.Index())
            {
                // Integer division puts two kinds in each half of the sheet: column 3 starts at x
                // = 0.5, y = -2.4.
                var at = new Vector2(column / 2 * 9.5f - 9 + row * 2.3f, 2.6f - column % 2 * 5);
                var opacity = flags == AnimationState.stalk ? 0.3f : 1;
                var state = WorldRig.CritterState(at, flags, speed: row == 0 ? 0 : 3.5f, opacity);

                // A jump is over in a moment, so the stream starts it rather than the spawn.
                var isJump = flags is AnimationState.lunge or AnimationState.agility;
                _shown.Add(_world.SpawnCritter(kind, isJump ? state with { animState = 0 } : state));
                states.Add((_shown[^1], state));
            }
        }

        // States are shown 0.15 seconds late, so 0.4 seconds of streaming leaves 0.25 of visible
        // movement.
        _world.Stream(WorldRig.STATE_DELAY + 0.25, [.. states]);
        Save("world-critters", halfHeight: 6.2f);
    }

    [Fact]
    public void TheEdgeSeeThroughCanopiesAndBiteNumbers()
    {
        _world.Level.cameraController.Transform.Position = new Vector3(41, 44, -10);
        Show(ObjectTypeID.tree, CompressTreeData(TreeType.large, TreeColor.green, 0.5f), 34, 42);
        Show(ObjectTypeID.tree, CompressTreeData(TreeType.large, TreeColor.green, 0.5f), 41, 42);
        Show(ObjectTypeID.bush, CompressBushData(BushColor.green, 1), 45.5f, 42);
        Show(ObjectTypeID.fruit, FruitColor.red, 42, 42);
        var animal = _world.Spawn<Component>(ObjectTypeID.player, null, new Vector2(43.78f, 42), isMine: true);
        animal.Transform.LocalScale = new Vector3(0.15f);
        var root = _world.Engine.Scenes.Active.Add("Numbers");
        foreach (var numbers in new[] { AddGains(root, animal.Object), AddLosses(root, animal.Object) })
        {
            numbers.Initialize();
            numbers.ShowNumber(25);
            numbers.ShowNumber(1250);
            _shown.Add(numbers);
        }

        _world.Run(0.45);
        Save("world-edge", halfHeight: 7);

        using var picture = _world.Screenshot();
        Assert.True(picture[1900, 1060].G < 0.6f * picture[20, 20].G, "It is plainly darker beyond the edge");
    }

    private Component Show(ObjectTypeID kind, object value, float x, float y, float rotation = 0)
    {
        _shown.Add(_world.Spawn<Component>(kind, value, new Vector2(x, y), rotation));
        return _shown[^1];
    }

    private void Save(string name, float halfHeight)
    {
        // Without isImmediately the size would ease over several frames and the picture would be
        // framed wrongly. Saving comes before the assertions, so a failing sheet can still be
        // looked at.
        _world.Level.cameraController.SetSize(halfHeight, isImmediately: true);
        _world.Step();
        _world.SaveScreen(name);
        Assert.Empty(_world.Errors);
        Assert.All(_shown, shown =>
            Assert.Contains(shown.Object.FindAllInChildren<Renderer>(), renderer => renderer.IsVisible));
    }
}
