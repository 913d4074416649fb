namespace Wildkin.Common.Pool;

/// <summary>An element of a <see cref="GeneralPool{T}"/>, which knows by itself whether it is free.</summary>
public interface IPoolable
{
    bool IsInUse();
}
