/*
 * Pairs of smallest and largest scale, one pair for each stone shape and for bushes, trees and
 * flowers, which ConfigsManager.LoadAll parses by field name from the text named landscape;
 * renaming a field renames its key.
 */
namespace Wildkin.Common.Config;

/// <summary>The size ranges of scenery: landscape.json.</summary>
public struct CommonLandscapeData
{
    public SerializableVector2 stone1MinScale;
    public SerializableVector2 stone1MaxScale;
    public SerializableVector2 stone2MinScale;
    public SerializableVector2 stone2MaxScale;
    public SerializableVector2 stone3MinScale;
    public SerializableVector2 stone3MaxScale;
    public SerializableVector2 bushMinScale;
    public SerializableVector2 bushMaxScale;
    public SerializableVector2 treeMinScale;
    public SerializableVector2 treeMaxScale;
    public SerializableVector2 flowerMinScale;
    public SerializableVector2 flowerMaxScale;
}
