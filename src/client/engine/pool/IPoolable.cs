namespace KelEngine.Pool;

/// <summary>A scene object that a <see cref="PoolController{T}"/> can hand out again.</summary>
public interface IPoolable
{
    bool IsInUse();

    void Deactivate();
}
