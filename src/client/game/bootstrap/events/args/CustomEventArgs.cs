using KelEngine.Events;

namespace Wildkin.Events.EventArgs;

/// <summary>Any one value. A raiser that reports every frame keeps one record and overwrites it.</summary>
public class CustomEventArgs<T>(T value) : BaseEventArgs
{
    public T value = value;
}
