namespace Wildkin.Pickupable;

/// <summary>Something that fruit flies to.</summary>
public interface IPicker
{
    void OnFruitEatingStart(SceneObject fruit);

    /// <summary>The fruit has arrived, or its flight was cut short.</summary>
    void OnFruitEatingEnd(SceneObject fruit);

    Transform GetFruitTargetTransform(SceneObject fruit);
}
