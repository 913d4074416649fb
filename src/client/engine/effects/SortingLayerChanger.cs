using static Wildkin.Config.GameConfig;

namespace KelEngine.Effects;

/// <summary>Puts the renderer of its object on one of the game's sorting layers.</summary>
public sealed class SortingLayerChanger : Component
{
    public SortingLayerIDs sortingLayerID;
    public int sortingOrder;

    protected override void OnCreate()
    {
        var renderer = Object.Get<Renderer>();
        renderer.SortingLayer = SortingLayer.Of(sortingLayerID);
        renderer.SortingOrder = sortingOrder;
    }
}
