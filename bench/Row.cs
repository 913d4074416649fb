namespace Wildkin.Bench;

/// <summary>One target, and the way to its figure.</summary>
internal sealed record Row(string Name, string What, string Target, Func<(string Figure, bool IsMet)> Measure);
