using Wildkin.Effects;

namespace Wildkin.Content.Critters;

/// <summary>The moving parts of a critter. Its left limbs are mirrored, so one angle swings both sides forward.</summary>
internal sealed record CritterRig(
    Transform Figure, Transform Head, Transform Tail, Transform FrontLeft, Transform FrontRight, Transform HindLeft,
    Transform HindRight, Transform Shadow, ShadowController ShadowController, Transform Hole);
