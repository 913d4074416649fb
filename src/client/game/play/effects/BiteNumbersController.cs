using KelEngine.Pool;
using Wildkin.GUI;

namespace Wildkin.Controllers;

/// <summary>Floats the amounts of mass gained or lost over the own animal, one after another.</summary>
public sealed class BiteNumbersController : Component
{
    public SceneObject playerObject = null!;
    public Template<BiteNumber> biteNumberTemplate = null!;
    public int poolStartAmount = 10;

    /// <summary>Seconds between two numbers.</summary>
    public float showInterval = 1;

    private readonly Queue<int> _numbersQueue = [];
    private PoolController<BiteNumber>? _pool;
    private float _timeToShowLeft;

    protected override void Update()
    {
        _timeToShowLeft -= Time.DeltaTime;
        if (_timeToShowLeft > 0 || !_numbersQueue.TryDequeue(out var number))
            return;

        var item = _pool!.GetFreeObject(createIfNotExists: true)!;
        item.Activate();
        item.Launch(number, playerObject);
        _timeToShowLeft = showInterval;
    }

    /// <summary>At every spawn of the own animal. A reused animal keeps its items.</summary>
    public void Initialize()
    {
        if (_pool is null)
        {
            _pool = new PoolController<BiteNumber>(biteNumberTemplate, poolStartAmount, overflowAmount: 1);
            _pool.CreateImmediately(Transform);
        }

        _pool.DisableAll();
        _numbersQueue.Clear();
        _timeToShowLeft = 0;
    }

    /// <summary>Ignored before <see cref="Initialize"/>.</summary>
    public void ShowNumber(int number)
    {
        if (_pool is not null)
            _numbersQueue.Enqueue(number);
    }
}
