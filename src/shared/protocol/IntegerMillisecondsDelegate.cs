namespace Wildkin.Common.Protocol;

/// <summary>Reads a clock that counts milliseconds.</summary>
public delegate int IntegerMillisecondsDelegate();
