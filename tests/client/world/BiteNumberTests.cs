/*
 * Drives one animal's floating gain numbers in a headless engine and checks when they appear and
 * vanish. The constructor adds a camera and then the animal with its gains display. Shown is
 * evaluated afresh at each assertion, so it lists the numbers in use at that moment, and the tests
 * let frames pass before reading it.
 */
using KelEngine.Platform.Scenes;
using Wildkin.Content.World;
using Wildkin.Controllers;
using Wildkin.GUI;
using Wildkin.Testing;

namespace Wildkin.Client.Tests.World;

public sealed class BiteNumberTests : IDisposable
{
    private readonly HeadlessEngine _engine = new();
    private readonly SceneObject _root = new("Animal");
    private readonly BiteNumbersController _gains;

    public BiteNumberTests()
    {
        _engine.Engine.Scenes.Active.Add(GameCamera.Build(out _));
        _gains = BiteNumberTemplates.AddGains(_root, _root.AddChild("Body"));
        _engine.Engine.Scenes.Active.Add(_root);
    }

    private IEnumerable<string> Shown =>
        _root.FindAllInChildren<BiteNumber>().Where(number => number.IsInUse()).Select(number => number.numberText.Text);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void NumbersShowOneAtATimeOldestFirstAndGoAway()
    {
        _gains.Initialize();
        _gains.ShowNumber(25);
        _gains.ShowNumber(1200);
        _engine.Step(2);
        Assert.Equal(["+25"], Shown);

        // One interval brings up the second number while the first is still in view; one second
        // more clears both.
        _engine.Run(_gains.showInterval);
        Assert.Equal(["+25", "+1200"], Shown);
        _engine.Run(1);
        Assert.Empty(Shown);
    }

    [Fact]
    public void ANumberBeforeTheSpawnIsIgnoredAndASecondSpawnStartsClean()
    {
        _gains.ShowNumber(1);
        _engine.Step();
        _gains.Initialize();
        _engine.Step();
        Assert.Empty(Shown);

        _gains.ShowNumber(2);
        _gains.ShowNumber(3);
        _engine.Step();
        _gains.Initialize();
        _engine.Run(0.5);
        Assert.Empty(Shown);
        // Starting twice must not build a second pool.
        Assert.Equal(_gains.poolStartAmount, _root.FindAllInChildren<BiteNumber>().Count);
        Assert.Empty(_engine.Errors);
    }
}
