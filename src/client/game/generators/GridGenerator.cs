using KelEngine.Platform.Physics;

namespace Wildkin.Generators;

/// <summary>Tiles the world's rectangle with a ground template.</summary>
public sealed class GridGenerator : Component
{
    public Vector2 gridSize;
    public Template tileTemplate = null!;
    public BoxCollider worldBorderCollider = null!;

    /// <summary>One stretched tile, a unit square, whose texture repeats in place of many tiles.</summary>
    public bool optimizeByMesh;

    public void Generate()
    {
        // Tiles of a smaller size would be countless, and of size zero the rows would never end.
        if (!(gridSize.X >= 1 && gridSize.Y >= 1))
            throw new InvalidOperationException($"The grid size {gridSize} is below 1 in some direction");

        while (Transform.Children.Length > 0)
            Transform.Children[^1].Object.DestroyNow();

        var bounds = worldBorderCollider.Bounds;
        var cells = bounds.Size / gridSize;
        if (optimizeByMesh)
        {
            var sheet = LayTile(Transform.Position);
            sheet.Transform.LocalScale = new Vector3(bounds.Size, 0);
            var renderer = sheet.Get<SpriteRenderer>();
            renderer.Material = renderer.Material with { TextureScale = cells };
            return;
        }

        var first = new Vector2(bounds.Min.X + gridSize.X / 2, bounds.Max.Y - gridSize.Y / 2);
        for (var row = 0; row < MathF.Ceiling(cells.Y); row++)
        {
            for (var column = 0; column < MathF.Ceiling(cells.X); column++)
                LayTile(new Vector3(first + gridSize * new Vector2(column, -row), 0));
        }
    }

    private SceneObject LayTile(Vector3 position)
    {
        var tile = Object.AddChild(tileTemplate.Build());
        tile.Transform.Position = position;
        tile.Transform.Rotation = 0;
        return tile;
    }
}
