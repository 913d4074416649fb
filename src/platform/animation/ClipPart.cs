namespace KelEngine.Platform.Animation;

/// <summary>Something a clip is made of: a <see cref="Track"/> or an <see cref="AnimationEvent"/>.</summary>
public abstract record ClipPart;
