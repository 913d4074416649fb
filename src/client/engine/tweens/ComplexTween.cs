namespace KelEngine.Tweeners;

/// <summary>A tween whose time is shaped by a curve. It is enabled only while it plays.</summary>
public sealed class ComplexTween : BaseTween
{
    public bool isUnscaled = true;

    /// <summary>Maps the normalised time, 0 to 1, to the tween's value.</summary>
    public Func<float, float> curve = t => t;

    protected override void OnCreate() => Stop();

    protected override void Update()
    {
        if (!IsPlaying())
            return;

        _t = Math.Min(1, _t + (isUnscaled ? Time.UnscaledDeltaTime : Time.DeltaTime) / _time);
        if (_t < 1)
            return;

        SendOverMessage();
        Stop();
    }

    public override float GetNormalT() => curve(_t);

    public override void Play() => PlayFrom(0);

    public override void PlayFrom(float normalizedTime)
    {
        _t = Math.Clamp(normalizedTime, 0, 1);
        Enter(Phase.playing);
    }

    public override void Pause()
    {
        if (IsPlaying())
            Enter(Phase.paused);
    }

    public override void Resume()
    {
        if (IsPaused())
            Enter(Phase.playing);
    }

    public override void Stop()
    {
        _t = 0;
        Enter(Phase.over);
    }

    private void Enter(Phase phase)
    {
        _phase = phase;
        Enabled = phase == Phase.playing;
    }
}
