/*
 * ConfigsManager.LoadAll parses these values from the text named critters and keeps them by type;
 * the JSON keys must equal the field names, and an absent key leaves its field at zero.
 */
namespace Wildkin.Common.Config;

/// <summary>The sizes and colliders of critters: critters.json.</summary>
public struct CommonCrittersData
{
    /// <summary>
    /// The lizard has two colliders, each an offset with its radius, where the other critters have
    /// one.
    /// </summary>
    public SerializableVector2 lizardScale;
    public SerializableVector2 lizardFirstColliderOffset;
    public float lizardFirstColliderRadius;
    public SerializableVector2 lizardSecondColliderOffset;
    public float lizardSecondColliderRadius;

    public SerializableVector2 birdScale;
    public SerializableVector2 birdColliderOffset;
    public float birdColliderRadius;

    public SerializableVector2 catScale;
    public SerializableVector2 catColliderOffset;
    public float catColliderRadius;

    public SerializableVector2 kangarooScale;
    public SerializableVector2 kangarooColliderOffset;
    public float kangarooColliderRadius;
}
