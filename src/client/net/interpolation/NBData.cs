namespace KelEngine.Network.Collections;

/// <summary>One received state in a <see cref="NetworkBuffer{T}"/>.</summary>
public record struct NBData<T>
{
    public T data;

    /// <summary>The server time at which the state was true; null in <see cref="None"/>.</summary>
    public int? time;

    /// <summary>The order of arrival within its buffer.</summary>
    public int id;

    /// <summary>The state is shown at once instead of being blended towards.</summary>
    public bool isImmediately;

    /// <summary>No state will follow this one.</summary>
    public bool isLast;

    public static NBData<T> None => new() { id = -1 };
}
