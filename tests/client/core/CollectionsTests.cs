/*
 * Pins down the behaviour of three engine containers: the ordered dictionary, the priority stack
 * and the object pool. The stack's expiry is driven by the headless engine's clock, moved by hand,
 * and the pool creates its objects in that engine's active scene.
 */
using KelEngine.Collections;
using KelEngine.Platform.Scenes;
using KelEngine.Pool;
using Wildkin.Testing;

namespace Wildkin.Client.Tests.Core;

public sealed class CollectionsTests : IDisposable
{
    private readonly HeadlessEngine _headless = new();

    public void Dispose() => _headless.Dispose();

    [Fact]
    public void AnOrderedDictionaryReplacesInPlaceAndNeverInsertsByAccident()
    {
        var skins = new KelEngine.Collections.OrderedDictionary<string, int> { { "c", 1 }, { "a", 2 }, { "b", 3 } };

        // Replacing a value keeps the key's place, so "a" is still at index 1 below.
        skins["a"] = 20;

        Assert.Throws<ArgumentException>(() => skins.Add("c", 9));
        // The indexer only replaces; a new key has to go through Add.
        Assert.Throws<KeyNotFoundException>(() => skins["d"] = 9);
        // An index past the end and a negative one fail with different exceptions.
        Assert.Throws<KeyNotFoundException>(() => skins.GetAt(3));
        Assert.Throws<ArgumentOutOfRangeException>("index", () => skins.GetAt(-1));
        Assert.Equal(20, skins.GetAt(1));
        Assert.Equal([new("c", 1), new("a", 20), new KeyValuePair<string, int>("b", 3)], skins);
    }

    [Fact]
    public void ThePriorityStackReportsItsTopAsEntriesExpire()
    {
        var stack = new PriorityStack<int>();
        var told = new List<string>();
        stack.Push("lasting", 1);
        stack.Push("older", 2, 0.1f);
        stack.Push("newer", 3, 0.1f);
        stack.OnItemPopped += item => told.Add($"pop {item}");
        stack.OnHighestPriorityChanged += item => told.Add($"top {item}");

        _headless.Clock.Advance(TimeSpan.FromMilliseconds(99));
        // One millisecond before expiry. "newer" is still there, so this push changes neither its
        // item nor its time: 3, not 4, is popped at 100 ms.
        stack.Push("newer", 4, 10);
        stack.Update();
        Assert.Empty(told);

        _headless.Clock.Advance(TimeSpan.FromMilliseconds(1));
        stack.Update();
        stack.Clear();

        // Both expired entries go before the top is reported, so 2 and 3 cause one "top 1" between
        // them. Clear then pops the lasting entry and reports the default 0.
        Assert.Equal(["pop 2", "pop 3", "top 1", "pop 1", "top 0"], told);
        Assert.Throws<KeyNotFoundException>(() => stack.Pop("lasting"));
    }

    [Fact]
    public void APoolReusesBeforeItGrowsAndGrowsOnlyWhenAsked()
    {
        var parent = _headless.Engine.Scenes.Active.Add("Pool").Transform;
        var pool = new PoolController<StandardPoolObject>(new Template("Item", item => item.Add<StandardPoolObject>()), 2, 1);
        pool.CreateImmediately(parent);

        // Objects made in advance count as taken until DisableAll, so there is nothing to hand out
        // yet.
        Assert.Null(pool.GetFreeObject(createIfNotExists: false));
        Assert.Null(pool.GetFreeObject(createIfNotExists: true)!.Transform.Parent);
        pool.DisableAll();

        // The first pooled object is used again, and the size of 3 shows that only the earlier
        // call made the pool grow.
        Assert.Same(parent.Children[0], pool.GetFreeObject(createIfNotExists: true)!.Transform);
        Assert.Equal(3, pool.GetPoolSize());
    }
}
