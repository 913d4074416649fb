namespace Wildkin.Common.Protocol;

/// <summary>The keys of an operation's parameter map.</summary>
public static class ParameterKeys
{
    public const byte OBJECT_ID = 1;
    public const byte TIMESTAMP = 2;
    public const byte PAYLOAD = 3;

    // An instantiate carries its id and time inside its record, and uses their keys for other things.
    public const byte INSTANTIATE_DATA = 1;
    public const byte CREATION_VALUE = 2;

    /// <summary>Marks a state after which no other will come.</summary>
    public const byte IS_LAST = 0;

    /// <summary>A ping's number, or the server's time in the answer to a time fetch.</summary>
    public const byte CLOCK_VALUE = 0;

    // The connection data has keys of its own.
    public const byte NICKNAME = 1;
    public const byte SPAWN_PLAYER = 3;
    public const byte ADMIN_ID = 4;
    public const byte AUTH_TOKEN = 5;
}
