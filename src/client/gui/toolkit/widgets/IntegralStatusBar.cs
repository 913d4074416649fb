/*
 * Setting Value gives that many images, counted from the first, the active sprite and the rest the
 * inactive one.
 */
namespace KelEngine.GUI;

/// <summary>Lights as many of its images as its value says.</summary>
public sealed class IntegralStatusBar : GeneralStatusBar
{
    public Image[] images = [];
    public Sprite? activeSprite;
    public Sprite? inactiveSprite;

    private int _currValue;

    public int Value
    {
        get => _currValue;
        set
        {
            // Too large a value is ignored whole: sprites and stored value stay.
            if (value > images.Length)
                return;

            for (var i = 0; i < images.Length; i++)
                images[i].Sprite = i < value ? activeSprite : inactiveSprite;
            _currValue = value;
        }
    }
}
