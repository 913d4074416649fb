using KelEngine.Platform.Physics;
using Wildkin.Generators;
using Wildkin.Global;
using static Wildkin.Content.World.WorldParts;

namespace Wildkin.Content.World;

/// <summary>The ground: chequered grass over the camera's background, with a hedge and darkness around the world.</summary>
public static class Meadow
{
    private const float TILE_SIZE = 8;

    /// <summary>How far the ground goes on beyond the edge: more than the widest view shows.</summary>
    private const float OUTSKIRTS = 12 * TILE_SIZE;

    private static readonly Color Darkness = Color.Hex(0x14352E, 0.62f);

    private static readonly Template Tile =
        new("Grass", root => root.Add(new SpriteRenderer { Sprite = Art("grass") }).At(Depth.Grass));

    public static SceneObject Build()
    {
        Vector2 size = GameController.GetInstance().GameConfiguration.WorldConfig.worldSize;
        var root = new SceneObject("Meadow");
        AddGround(root, size).Generate();
        for (var turn = 0; turn < 4; turn++)
        {
            var side = root.AddChild("Edge");
            side.Transform.LocalRotation = 90 * turn;
            AddTopEdge(side, turn % 2 == 0 ? size : new Vector2(size.Y, size.X));
        }

        return root;
    }

    /// <summary>The grid tool, set up to lay the grass.</summary>
    public static GridGenerator AddGround(SceneObject root, Vector2 worldSize) => root.AddChild("Ground").Add(new GridGenerator
    {
        gridSize = new Vector2(TILE_SIZE),
        tileTemplate = Tile,
        worldBorderCollider = root.Add(new BoxCollider { Size = worldSize + new Vector2(2 * OUTSKIRTS), Enabled = false }),
        optimizeByMesh = true,
    });

    private static void AddTopEdge(SceneObject side, Vector2 size)
    {
        // Each side also darkens the corner on its right, so the four neither overlap nor leave a gap.
        var dark = side.AddPart(Sprite.White, Depth.Edge, Darkness).Transform;
        dark.LocalPosition = new Vector3(OUTSKIRTS / 2, (size.Y + OUTSKIRTS) / 2, 0);
        dark.LocalScale = new Vector3(size.X + OUTSKIRTS, OUTSKIRTS, 1);

        AddHedge(side, size.X + 1, y: size.Y / 2 + 1.5f, x: 0, Depth.Edge + 1, new Color(0.72f, 0.76f, 0.8f));
        AddHedge(side, size.X + 1, y: size.Y / 2 + 0.5f, x: 1, Depth.Edge + 2, Color.White);
    }

    private static void AddHedge(SceneObject side, float length, float y, float x, Depth depth, Color tint)
    {
        var hedge = side.AddPart(Art("hedge"), depth, tint);
        var tiles = length / hedge.Sprite!.Size.X;
        hedge.Transform.LocalPosition = new Vector3(x, y, 0);
        hedge.Transform.LocalScale = new Vector3(tiles, 1, 1);
        hedge.Material = new Material { TextureScale = new Vector2(MathF.Round(tiles), 1) };
    }
}
