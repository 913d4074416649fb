/*
 * Checks the life of a picked fruit: its flight to the picker, its disappearance and its return to
 * the pool. The animal is spawned before the fruit, so they get ids 1 and 2, which the
 * malformed-picker cases rely on. A picked fruit becomes free when its flight is over or its
 * picker is gone, and the server has removed it too.
 */
using Wildkin.Common;
using Wildkin.Common.Protocol;
using Wildkin.Pickupable;

namespace Wildkin.Client.Tests.World;

public sealed class FruitTests : IDisposable
{
    private readonly WorldRig _world = new();
    private readonly StandInAnimal _animal;
    private readonly FruitController _fruit;

    public FruitTests()
    {
        _animal = _world.Spawn<StandInAnimal>(ObjectTypeID.player, null);
        _fruit = _world.Spawn<FruitController>(ObjectTypeID.fruit, FruitColor.red, new Vector2(3, 4));
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ItFliesToTheMouthEvenAfterTheServerHasRemovedIt()
    {
        Assert.Equal(_fruit.fruitsColorData.Single(data => data.fruitColor == FruitColor.red).color, _fruit.spriteRenderer.Color);
        Assert.False(_fruit.IsRunning);
        PickUp();
        var start = _world.Engine.Time.Now;
        // Picking up again in mid-flight must neither restart the half second nor add a second
        // meal.
        PickUp();
        _world.Destroy(_fruit);
        _world.WaitUntil("it is free", () => !_fruit.IsInUse(), seconds: 1);

        Assert.Equal(0.5, _world.Engine.Time.Now - start, 0.03);
        Assert.Equal(_animal.Transform.Position, _fruit.Transform.Position);
        Assert.Equal(["start", "end"], _animal.Meals);
    }

    [Fact]
    public void ItVanishesWithItsPickerButIsNotReusedBeforeTheServerRemovesIt()
    {
        PickUp();
        _world.Destroy(_animal);
        _world.Step();
        Assert.False(_fruit.Object.ActiveSelf);
        Assert.Equal(["start", "end"], _animal.Meals);
        // Hidden but not yet removed by the server, the fruit still counts as taken, so the pool
        // hands out another.
        Assert.NotSame(_fruit, _world.Spawn<FruitController>(ObjectTypeID.fruit, FruitColor.blue));

        _world.Destroy(_fruit);
        Assert.Same(_fruit, _world.Spawn<FruitController>(ObjectTypeID.fruit, FruitColor.blue));
        Assert.False(_fruit.IsMoving);
    }

    [Theory]
    [InlineData("no id")]
    [InlineData((short)99)]
    [InlineData((short)2)]
    public void ItStaysWhenThePickerIsMalformedUnknownOrNoPicker(object picker)
    {
        // The cases are no number, an id that nobody has, and the fruit's own id 2, which is no
        // picker.
        _world.Tell(_fruit, OperationCodes.pickUp, picker);
        _world.Run(1);
        Assert.True(_fruit.Object.ActiveSelf && !_fruit.IsMoving);
        Assert.Empty(_world.Errors);
    }

    private void PickUp() => _world.Tell(_fruit, OperationCodes.pickUp, WorldRig.IdOf(_animal));
}
