namespace KelEngine.GUI;

/// <summary>Scales by the screen's width, unless the screen is low for its width.</summary>
public sealed class GUIScreenWidthScaler : GUIUniformScaler
{
    public int baseWidth = 1280;
    public int minHeight = 720;
    public float minHeightScale = 0.5f;

    protected override float Scale => MathF.Min((float)Screen.Width / baseWidth, minHeightScale * Screen.Height / minHeight);
}
