/*
 * Pairs of smallest and largest scale for what animals throw or leave behind, parsed by field name
 * from the text named projectiles, where an absent key leaves zeros.
 */
namespace Wildkin.Common.Config;

/// <summary>The size ranges of spit, footprints and bombs: projectiles.json.</summary>
public struct CommonProjectilesData
{
    public SerializableVector2 spitProjectileMinScale;
    public SerializableVector2 spitProjectileMaxScale;
    public SerializableVector2 spitPuddleMinScale;
    public SerializableVector2 spitPuddleMaxScale;
    public SerializableVector2 footprintMinScale;
    public SerializableVector2 footprintMaxScale;
    public SerializableVector2 bombProjectileMinScale;
    public SerializableVector2 bombProjectileMaxScale;
}
