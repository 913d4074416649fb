namespace KelEngine.Platform.Animation;

/// <summary>The course of one channel over a clip, as a function of the clip's progress from 0 to 1.</summary>
public sealed record Track(Channel Channel, Func<float, float> Curve) : ClipPart;
