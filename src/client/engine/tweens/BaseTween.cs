namespace KelEngine.Tweeners;

/// <summary>A timer that takes a normalised time from 0 to 1 and reports its end.</summary>
public abstract class BaseTween : Component
{
    public string tweenName = "New Tweener";

    protected Phase _phase = Phase.over;
    protected float _t;

    /// <summary>The duration in seconds.</summary>
    protected float _time = 1;

    private int _id;

    /// <summary>Carries the id given to <see cref="BindID"/>.</summary>
    public event Action<int>? OnOver;

    protected enum Phase
    {
        over,
        playing,
        paused,
    }

    public abstract float GetNormalT();

    public abstract void Play();

    public abstract void PlayFrom(float normalizedTime);

    public abstract void Pause();

    public abstract void Resume();

    public abstract void Stop();

    public void BindID(int id) => _id = id;

    public void SetTime(float time) => _time = time > 0 ? time : 1;

    public bool IsPlaying() => _phase == Phase.playing;

    public bool IsPaused() => _phase == Phase.paused;

    public bool IsOver() => _phase == Phase.over;

    public void SendOverMessage() => OnOver?.Invoke(_id);
}
