namespace KelEngine.Input;

/// <summary>A source of steering and of key events; each key is reported at most once a frame.</summary>
public abstract class InputManager : Component
{
    private readonly List<KeyEvent> _pressedKeys = [];

    public event Action<KeyEvent>? OnKeyEventDown;

    /// <summary>What a key or an on-screen button stands for.</summary>
    public enum KeyEvent
    {
        firstAbilityUse = 0,
        secondAbilityUse = 1,
        thirdAbilityUse = 2,
        chat = 20,
    }

    protected override void Update()
    {
        try
        {
            for (var i = 0; i < _pressedKeys.Count; i++)
                OnKeyEventDown?.Invoke(_pressedKeys[i]);
        }
        finally
        {
            _pressedKeys.Clear();
        }
    }

    /// <summary>Where to steer; <paramref name="prevDirection"/> while the source has no input of its own.</summary>
    public abstract Vector2 GetDirectionToCursor(Vector2 prevDirection);

    /// <summary>How hard to steer, as a distance in world units.</summary>
    public abstract float GetRadiusToCursor();

    protected void SetKeyDown(KeyEvent key)
    {
        if (!_pressedKeys.Contains(key))
            _pressedKeys.Add(key);
    }
}
