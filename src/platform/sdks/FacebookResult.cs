namespace KelEngine.Platform.Sdks;

/// <summary>How a call to the Facebook SDK ended: with a JSON text, with an error, or cancelled.</summary>
public sealed record FacebookResult(string? RawResult = null, string? Error = null, bool IsCancelled = false);
