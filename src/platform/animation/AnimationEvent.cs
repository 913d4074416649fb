namespace KelEngine.Platform.Animation;

/// <summary>A call on the rig, made whenever a clip passes a point of its progress.</summary>
public sealed record AnimationEvent(float Progress, Action<object> Call) : ClipPart;
