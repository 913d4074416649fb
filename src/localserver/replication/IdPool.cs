namespace Wildkin.LocalServer.Replication;

/// <summary>One client's object ids. A freed id comes round again only after some thirty thousand others.</summary>
internal sealed class IdPool
{
    private readonly Queue<short> _freed = new();
    private short _highest;

    public short Take() => _highest < short.MaxValue ? ++_highest : _freed.Dequeue();

    public void Free(short id) => _freed.Enqueue(id);
}
