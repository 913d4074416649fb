/*
 * Binds each custom type to a byte code and to the pair of ClientServerSerializer methods that
 * write and read it. RegisterAll hands every binding through the private Register to the
 * transport's ITypeRegister. The codes are part of the wire format, so both ends of a connection
 * have to agree on them.
 */
using Wildkin.Common.Records;

namespace Wildkin.Common.Serialization;

/// <summary>Gives each custom type its code on the wire.</summary>
public sealed class TypeRegisterManager(ITypeRegister typeRegister)
{
    /// <summary>
    /// The handlers are delegates bound to this serializer instance, so they keep it alive for as
    /// long as the register holds them.
    /// </summary>
    public void RegisterAll(ClientServerSerializer serializer)
    {
        // Codes are written out, not counted, so the gaps between them do no harm and adding a
        // type does not shift the others. A new type needs a code that is not in this list.
        Register<Vector2>(0, serializer.Vector2ToBytes, serializer.BytesToVector2);
        Register<Vector3>(1, serializer.Vector3ToBytes, serializer.BytesToVector3);
        Register<Vector4>(2, serializer.Vector4ToBytes, serializer.BytesToVector4);
        Register<InstantiateData>(4, serializer.InstantiateDataToBytes, serializer.BytesToInstantiateData);
        Register<InputData>(5, serializer.InputDataToBytes, serializer.BytesToInputData);
        Register<NetworkTransformData>(6, serializer.NetworkTransformDataToBytes, serializer.BytesToNetworkTransformData);
        Register<AnimalInstantiateData>(7, serializer.PlayerInstantiateDataToBytes, serializer.BytesToPlayerInstantiateData);
        Register<PlayerStatus>(8, serializer.PlayerStatusToBytes, serializer.BytesToPlayerStatus);
        Register<LeaderboardPlayerData>(10, serializer.LeaderboardPlayerDataToBytes, serializer.BytesToLeaderboardPlayerData);
        Register<MapObjectData>(11, serializer.MapObjectDataToBytes, serializer.BytesToMapObjectData);
        Register<PlayerProgressData>(12, serializer.PlayerProgressDataToBytes, serializer.BytesToPlayerProgressData);
        Register<SimpleProjectileTransformData>(
            20, serializer.SimpleProjectileTransformDataToBytes, serializer.BytesToSimpleProjectileTransformData);
        Register<AbilitiesUpgradeData>(40, serializer.AbilitiesUpgradeDataToBytes, serializer.BytesToAbilitiesUpgradeData);
        Register<AbilityUpgradeData>(41, serializer.AbilityUpgradeDataToBytes, serializer.BytesToAbilityUpgradeData);
        Register<SkinsSelectData>(50, serializer.SkinsSelectDataToBytes, serializer.BytesToSkinsSelectData);
        Register<SkinSelectData>(51, serializer.SkinSelectDataToBytes, serializer.BytesToSkinSelectData);
        Register<PhysicsColliderInfo>(255, serializer.PhysicsColliderInfoToBytes, serializer.BytesToPhysicsColliderInfo);
    }

    /// <summary>
    /// T supplies only the Type object. Both handlers deal in plain object, so the compiler cannot
    /// notice a handler pair that belongs to another type.
    /// </summary>
    private void Register<T>(byte typeCode, SerializeTypeHandler write, DeserializeTypeHandler read) =>
        typeRegister.Register(typeof(T), typeCode, write, read);
}
