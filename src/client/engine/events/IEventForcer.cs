namespace KelEngine.Events;

/// <summary>A channel seen without its record type, so that one queue can hold the events of all channels.</summary>
public interface IEventForcer
{
    void Force(object? sender, BaseEventArgs? e);
}
