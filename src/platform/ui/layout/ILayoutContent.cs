namespace KelEngine.Platform.UI;

/// <summary>What gives its size to a rectangle that has none of its own.</summary>
internal interface ILayoutContent
{
    float MeasureWidth();

    float MeasureHeight(float width);
}
