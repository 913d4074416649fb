namespace KelEngine.GUI;

/// <summary>Scales by the screen's height, unless the screen is narrow for its height.</summary>
public sealed class GUIScreenScaler : GUIUniformScaler
{
    public int baseHeight = 720;
    public int minWidth = 1280;
    public float minWidthScale = 0.5f;

    protected override float Scale => MathF.Min(minWidthScale * Screen.Width / minWidth, (float)Screen.Height / baseHeight);
}
