namespace Wildkin.Common.Protocol;

/// <summary>The keys of an operation's parameter map.</summary>
public static class ParameterKeys
{
    public const byte OBJECT_ID = 1;
    public const byte TIMESTAMP = 2;
    public const byte PAYLOAD = 3;

    // The connection data has keys of its own.
    public const byte NICKNAME = 1;
    public const byte SPAWN_PLAYER = 3;
    public const byte ADMIN_ID = 4;
    public const byte AUTH_TOKEN = 5;
}
