/*
 * Covers the export of the authored world layout and its way back, and the tiles that
 * GridGenerator lays over the world border. The export tests write to a temporary folder and only
 * read the shipped files. The grid tests share the border and template from AddGrid, from which
 * their expected numbers follow.
 */
using KelEngine.Platform.Physics;
using KelEngine.Platform.Rendering;
using KelEngine.Platform.Scenes;
using Wildkin.Common.Config;
using Wildkin.Common.Generators;
using Wildkin.Content.World;
using Wildkin.Generators;
using Wildkin.Testing;

namespace Wildkin.Client.Tests.Generators;

public sealed class WorldLayoutTests : IDisposable
{
    private readonly HeadlessEngine _game = new();
    private readonly TemporaryFolder _folder = new();

    private string Export => Path.Join(_folder.Path, GeneratorData.FILE_NAME);

    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void TheShippedExportIsUpToDateAndGivesBackTheAuthoredBoxes()
    {
        Vector2 size = ConfigJson.Parse<CommonWorldData>(Shipped("world.json")).worldSize;
        var authored = WorldLayout.Build();
        authored.SaveTerrainToFile(size, _folder.Path);
        // The files are compared as text, so a change to the authored layout, the world size or
        // the format fails here until the shipped file is exported again.
        Assert.Equal(Shipped(GeneratorData.FILE_NAME), File.ReadAllText(Export));

        var imported = WorldLayout.Import(ConfigJson.Parse<Dictionary<GeneratorType, GeneratorData>>(File.ReadAllText(Export)));
        imported.RecalculateAreas(size);
        Assert.Equal(Boxes(authored), Boxes(imported));
    }

    [Fact]
    public void TwoGeneratorsOfOneTypeFailTheExport()
    {
        var layout = WorldLayout.Build();
        layout.Object.AddChild("More trees").Add(new Generator { generatorType = GeneratorType.trees });

        // The built layout has a generator of trees already, so the added one is the second. The
        // exception has to come before a file is created.
        Assert.Throws<ArgumentException>(() => layout.SaveTerrainToFile(new Vector2(96), _folder.Path));
        Assert.False(File.Exists(Export));
    }

    [Fact]
    public void TheGridCoversTheBorderFromItsTopLeftOrWithOneRepeatingSheet()
    {
        var grid = AddGrid();
        grid.Generate();
        var tiles = grid.Transform.Children.ToArray().Select(tile => (tile.Position.X, tile.Position.Y));
        // The border runs from x = -40 to 60 and from y = 25 down to -25, and the first tile lies
        // half a tile inside: (-25, 10). 100 / 30 and 50 / 30 round up to 4 columns and 2 rows, so
        // the last ones reach past the border.
        Assert.Equal([(-25, 10), (5, 10), (35, 10), (65, 10), (-25, -20), (5, -20), (35, -20), (65, -20)], tiles);

        grid.optimizeByMesh = true;
        grid.Generate();
        var sheet = Assert.Single(grid.Transform.Children.ToArray());
        Assert.Equal(new Vector3(100, 50, 0), sheet.LocalScale);
        // The texture repeats about 3.33 by 1.67 times, once for every 30 units, as with single
        // tiles.
        Assert.Equal(new Vector2(100, 50) / 30, sheet.Object.Get<SpriteRenderer>().Material.TextureScale);
    }

    /// <summary>
    /// Zero, a fraction and a negative size are tried, and one bad axis is enough.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(30, 0.5f)]
    [InlineData(-30, 30)]
    public void AGridSizeBelowOneIsRefusedAndTheOldTilesStay(float width, float height)
    {
        var grid = AddGrid();
        grid.Generate();

        grid.gridSize = new Vector2(width, height);
        var error = Assert.Throws<InvalidOperationException>(grid.Generate);
        Assert.Contains("below 1", error.Message);
        // The size must be checked before the old tiles are removed.
        Assert.Equal(8, grid.Transform.Children.Length);
    }

    /// <summary>A grid of 30 over a border of 100 × 50 whose centre is at (10, 0).</summary>
    private GridGenerator AddGrid() => _game.Add(new GridGenerator
    {
        gridSize = new Vector2(30),
        tileTemplate = new Template("Tile", tile => tile.Add<SpriteRenderer>()),
        worldBorderCollider = new SceneObject("Border").Add(
            new BoxCollider { Size = new Vector2(100, 50), Offset = new Vector2(10, 0) }),
    });

    /// <summary>
    /// Boxes are compared in whole hundredths, so that tiny float differences between the authored
    /// and the imported ones do not count.
    /// </summary>
    private static IEnumerable<(Vector2, Vector2)> Boxes(GeneratorsController layout) => layout.Generators
        .SelectMany(generator => generator.Areas)
        .Select(area => (Vector2.Round(area.Box.Offset * 100), Vector2.Round(area.Box.Size * 100)));

    private string Shipped(string name) => File.ReadAllText(_game.Engine.Resources.PathOf("config/" + name));
}
