namespace KWebSockets.Serialization;

/// <summary>How a transport should deliver a request. Never on the wire.</summary>
public record struct SendParams(byte ChannelId, bool Encrypted, bool Unreliable);
