namespace KelEngine.GUI;

/// <summary>Shows one of several sprites.</summary>
public sealed class ImageSwitcher : Component
{
    public Image image = null!;
    public Sprite[] sprites = [];

    public void Switch(int imageIndex) => image.Sprite = sprites[imageIndex];
}
