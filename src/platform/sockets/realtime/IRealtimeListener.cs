namespace KelEngine.Platform.Sockets;

/// <summary>Hears from a <see cref="RealtimeClient"/>, always on the thread that services it.</summary>
public interface IRealtimeListener
{
    void OnLog(SocketLogLevel level, string text);

    void OnResponse(RealtimeMessage response);

    void OnEvent(RealtimeMessage message);

    void OnStatus(RealtimeStatus status);
}
