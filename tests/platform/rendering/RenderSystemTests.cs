/*
 * Checks sorting, groups, masks, culling, tiling, debug lines and batching by running frames of a
 * headless engine and reading what they drew. The constructor gives each test its own scene root
 * and camera. Tests then add sprites in pure red, green or blue, and `DrawnOrder` runs a frame and
 * turns the draw list into a string such as "RGB", back to front. Tests about covered pixels take
 * a screenshot instead. Changes to the scene show only after a frame has run, so each check needs
 * one first.
 */
using KelEngine.Platform.Rendering;
using KelEngine.Platform.Scenes;
using Wildkin.Testing;

namespace KelEngine.Platform.Tests.Rendering;

public sealed class RenderSystemTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly HeadlessEngine _headless = new(width: 200, height: 100);
    private readonly SceneObject _root;
    private readonly Camera _camera;

    public RenderSystemTests()
    {
        // With size 5 the 200 by 100 picture shows 20 by 10 world units, so a unit is 10 pixels.
        // The pixel and tile counts in the tests rest on this.
        _root = _headless.Engine.Scenes.Active.Add("Root");
        _camera = _headless.Add(new Camera { OrthographicSize = 5 });
    }

    private DrawList List => _headless.Engine.Rendering.DrawList;

    public void Dispose() => _headless.Dispose();

    [Fact]
    public void LayerBeatsOrderAndOrderBeatsTheOrderOfBuilding()
    {
        var (red, green, blue) = (_root.AddSprite(Red), _root.AddSprite(Green), _root.AddSprite(Blue));
        Assert.Equal("RGB", DrawnOrder());

        red.Enabled = false;
        Assert.Equal("GB", DrawnOrder());
        // A sprite switched on again must return to its old place among equals, not go to the end
        // as if newly built.
        red.Enabled = true;
        Assert.Equal("RGB", DrawnOrder());

        (red.SortingOrder, blue.SortingOrder) = (int.MaxValue, int.MinValue);
        // The extreme values catch a comparison by subtraction: int.MinValue - int.MaxValue wraps
        // round to 1 and would put blue last.
        Assert.Equal("BGR", DrawnOrder());

        blue.SortingLayer = new SortingLayer("Front", 1);
        red.SortingLayer = new SortingLayer("Back", -1);
        // Red still has the highest order and blue the lowest, so only the layers can bring about
        // this result.
        Assert.Equal("RGB", DrawnOrder());

        green.Object.Destroy();
        _headless.Step();
        Assert.Equal("RB", DrawnOrder());
    }

    [Fact]
    public void AGroupIsDrawnAsOneWhileItIsEnabledAndHoldsTheSprite()
    {
        var group = _root.AddChild("Group").Add<SortingGroup>();
        var branch = group.Object.AddChild("Branch");
        branch.AddSprite(Red).SortingOrder = 9;
        group.Object.AddSprite(Green).SortingOrder = -9;
        _root.AddSprite(Blue).SortingOrder = 1;
        // The group counts as order 0 and blue as 1, so red goes before blue despite its own 9,
        // which matters only inside the group.
        Assert.Equal("GRB", DrawnOrder());

        group.SortingOrder = 2;
        Assert.Equal("BGR", DrawnOrder());

        group.Enabled = false;
        // Without the group the sprites compare directly: -9, 1, 9.
        Assert.Equal("GBR", DrawnOrder());

        (group.Enabled, group.SortingOrder) = (true, 10);
        Assert.Equal("BGR", DrawnOrder());

        branch.Transform.SetParent(_root.Transform);
        // Red has left the group and competes with its own 9, between blue at 1 and the group at
        // 10.
        Assert.Equal("BRG", DrawnOrder());
    }

    /// <summary>
    /// The range leaves out its back end and includes its front end: with 2 and 5, order 5 is
    /// masked while 2 and 6 are not. A sprite that no mask reaches vanishes if it wants to be
    /// inside one and shows whole if it wants to be outside.
    /// </summary>
    [Theory]
    [InlineData(MaskInteraction.VisibleInsideMask, 5, true, false)]
    [InlineData(MaskInteraction.VisibleOutsideMask, 5, false, true)]
    [InlineData(MaskInteraction.None, 5, true, true)]
    [InlineData(MaskInteraction.VisibleInsideMask, 6, false, false)]
    [InlineData(MaskInteraction.VisibleInsideMask, 2, false, false)]
    [InlineData(MaskInteraction.VisibleOutsideMask, 2, true, true)]
    public void AMaskReachesOnlyItsRangeInItsOwnGroup(MaskInteraction interaction, int order, bool middle, bool corner)
    {
        var stranger = _root.AddChild("Stranger");
        stranger.Add<SortingGroup>();
        // A mask this large would cover the whole picture, so if it reached beyond its own group,
        // the rows that expect nothing to be seen would fail.
        stranger.Add(new SpriteMask { Sprite = Sprite.White }).Transform.LocalScale *= 100;

        var sprite = _root.AddSprite(Red, size: 8);
        (sprite.MaskInteraction, sprite.SortingOrder) = (interaction, order);
        sprite.Object.Add<SortingGroup>();
        var mask = sprite.Object.Add(new SpriteMask { Sprite = TestArt.Sprite("disc"), HasCustomRange = true });
        (mask.BackSortingOrder, mask.FrontSortingOrder) = (2, 5);
        _headless.Step();

        using var picture = _headless.Screenshot();
        // The second point lies 37 pixels from the centre on both axes: within the sprite, which
        // reaches 40, but outside the disc.
        Assert.Equal((middle, corner), (picture.Shows(Red, 100, 50), picture.Shows(Red, 137, 87)));
    }

    [Fact]
    public void WhatLeavesTheViewIsCulledAndSaysSo()
    {
        var sprite = _root.AddSprite(Red, x: 10.4f);
        var changes = new List<bool>();
        sprite.VisibilityChanged += changes.Add;
        Assert.Equal("R", DrawnOrder());

        // The right edge of the view moves from 10 to 9.8, which is just enough to lose a sprite
        // at 10.4 whose left edge lies between the two.
        _camera.Transform.Position = new Vector3(-0.2f, 0, 0);
        Assert.Equal("", DrawnOrder());
        Assert.Equal([true, false], changes);
        Assert.Equal(new Vector2(9.8f, 5), _camera.ScreenToWorldPoint(new Vector2(200, 100)));
    }

    [Fact]
    public void AVastGroundCostsOnlyTheTilesInSightAndHasNoSeams()
    {
        var ground = _root.AddSprite(Green, size: 40_000);
        // 40,000 units divided into 10,000 repeats make tiles of 4 units.
        ground.Material = new Material { TextureScale = new Vector2(10_000) };
        _camera.Transform.Position = new Vector3(1.337f, 0.123f, 0);
        _headless.Step();

        using var picture = _headless.Screenshot();
        // The view spans -8.663 to 11.337 across and -4.877 to 5.123 upwards. Tiles of 4 units
        // touching it run from -12 to 12 and from -8 to 8, hence 6 by 4.
        Assert.Equal(6 * 4, List.QuadCount);
        // A gap between two tiles would let the background through and lower the count of green
        // pixels.
        Assert.Equal(200 * 100, picture.Count(Green, new Rect(0, 0, 200, 100)));
    }

    [Fact]
    public void DebugLinesLieOverTheWorldForOneFrame()
    {
        _root.AddSprite(Red).SortingOrder = int.MaxValue;
        _headless.Engine.Rendering.DebugLines.Line(Vector2.Zero, Vector2.One, Blue);

        Assert.Equal("RB", DrawnOrder());
        Assert.Equal("R", DrawnOrder());
    }

    [Fact]
    public void ACrowdThatMovesAndReordersIsOneDrawCallAndNoGarbage()
    {
        var crowd = Enumerable.Range(0, 3000).Select(_ => _root.AddSprite(Red)).ToArray();
        // The first round lets buffers grow and code compile, so that the second measures only
        // what a settled frame allocates.
        Shuffle();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Shuffle();

        // The counter covers this thread alone; allocations on other threads would go unnoticed.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(3000, Assert.Single(List.World.ToArray()).QuadCount);

        void Shuffle()
        {
            for (var i = 0; i < crowd.Length; i++)
            {
                // Orders stay within 0 to 16, and since each sprite adds its own index, the
                // sequence differs from round to round and has to be sorted anew.
                crowd[i].SortingOrder = (crowd[i].SortingOrder + i) % 17;
                crowd[i].Transform.LocalRotation++;
            }

            _headless.Engine.RunFrame();
        }
    }

    /// <summary>Runs a frame and names its quads by colour, from back to front.</summary>
    private string DrawnOrder()
    {
        _headless.Step();
        // A quad is four vertices and takes its name from the first. Red sits in the lowest byte
        // of the colour, so the trailing zeros are 0, 8 or 16, and divided by 8 they index "RGB".
        // This works only for the three pure colours.
        return string.Concat(List.Vertices.Chunk(4).Select(quad => "RGB"[BitOperations.TrailingZeroCount(quad[0].Color) / 8]));
    }
}
