using Wildkin.Common;

namespace Wildkin.Effects;

/// <summary>The tint of a body colour.</summary>
public readonly record struct SkinColorData(SkinColorID skinColorID, Color color);
