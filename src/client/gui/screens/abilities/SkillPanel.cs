using System.Globalization;
using Wildkin.Global;
using static Wildkin.Common.Config.AbilitiesInfo;

namespace Wildkin.GUI;

/// <summary>
/// One ability slot of the HUD, with its active time, cooldown or charge. Timers are start times on the clock that the match is
/// replayed on, so they end when the animal is seen to stop, and a copy that was hidden is right as soon as it is shown.
/// </summary>
public sealed class SkillPanel : Component
{
    private static readonly string[] Percentages = [.. Enumerable.Range(0, 101).Select(percent => $"{percent}%")];

    public SceneObject cooldownObject = null!;
    public SceneObject counterObject = null!;
    public SceneObject? foregroundKey;
    public Color activeTimeColor = new(0, 1, 0);
    public Color cooldownColor = Color.FromBytes(255, 235, 4);

    /// <summary>Seconds in which the charge glides to a new value.</summary>
    public float refreshTime = 2;

    public Image cooldownFill = null!;
    public Image abilityImage = null!;
    public Image foregroundPanel = null!;
    public Image backgroundPanel = null!;
    public Button? button;
    public Label counterText = null!;
    public AbilityType abilityType;

    private Timer _timer;
    private int _timerTimestamp;
    private int _changeValueTimestamp;
    private float _previousValue;
    private float _endValue;

    /// <summary>Only one runs at a time: the one that was started last.</summary>
    private enum Timer
    {
        none,
        activeTime,
        cooldown,
        innerCooldown,
    }

    /// <summary>Whether the slot holds an ability. An empty one is hidden, and ignores the timers.</summary>
    public bool IsAvailable
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            cooldownObject.SetActive(value);
            counterObject.SetActive(value);
            Object.SetActive(value);
            foregroundKey?.SetActive(value);
            StopCooldown();

            // The slot's next ability, in another life, must not show what this one had charged.
            if (!value)
                (IsValueChanged, _endValue) = (false, 0);
        }
    } = true;

    // In seconds: how long each timer was last started for.
    public float ActiveTime { get; private set; }
    public float Cooldown { get; private set; }
    public float InnerCooldown { get; private set; }

    public bool IsActivated => _timer == Timer.activeTime;
    public bool IsOnCooldown => _timer == Timer.cooldown;
    public bool IsOnInnerCooldown => _timer == Timer.innerCooldown;

    /// <summary>The charge has yet to reach its latest value.</summary>
    public bool IsValueChanged { get; private set; }

    /// <summary>In milliseconds; null until there is an own animal.</summary>
    private static int? Now => GameController.GetInstance().GetLevelController()?.PlayerNetworkView?.Player.MainInterpolationTime;

    private bool IsUltimate => abilityType == AbilityType.ultimate;

    protected override void Update()
    {
        if (!IsAvailable || (_timer == Timer.none && !IsValueChanged) || Now is not { } now)
            return;

        if (_timer != Timer.none)
            ShowTimer((now - _timerTimestamp) / 1000f);
        else
            ShowCharge((now - _changeValueTimestamp) / 1000f);
    }

    /// <summary>On a slot that is already in use only the look changes; its timers go on.</summary>
    public void Initialize(Color abilityColor, Sprite icon)
    {
        IsAvailable = true;
        abilityImage.Sprite = icon;
        foregroundPanel.Color = backgroundPanel.Color = abilityColor;
    }

    public void StartActiveTime(float seconds)
    {
        if (!TryStart(Timer.activeTime))
            return;

        ActiveTime = seconds;
        IsValueChanged = false;
        counterText.Color = activeTimeColor;
        Fill(1);
    }

    public void StartCooldown(float seconds)
    {
        if (!TryStart(Timer.cooldown))
            return;

        Cooldown = seconds;
        button?.Interactable = false;
        counterText.Color = cooldownColor;
    }

    public void StartInnerCooldown(float seconds)
    {
        if (TryStart(Timer.innerCooldown))
            InnerCooldown = seconds;
    }

    public void StopActiveTime()
    {
        if (TryStop() && IsUltimate)
            ShowSpent();
    }

    public void StopCooldown()
    {
        if (!TryStop())
            return;

        Fill(IsUltimate ? 0 : 1);
        if (!IsUltimate)
            return;

        _previousValue = 0;
        ShowSpent();
    }

    public void StopInnerCooldown() => TryStop();

    /// <summary>The charge, from 0 to 1. While a timer runs it waits to be shown.</summary>
    public void SetValue(float value)
    {
        (_previousValue, _endValue) = (_endValue, value);
        IsValueChanged = true;
        _changeValueTimestamp = Now ?? 0;
        counterText.Color = cooldownColor;
    }

    private bool TryStart(Timer timer)
    {
        if (IsAvailable)
            (_timer, _timerTimestamp) = (timer, Now ?? 0);
        return IsAvailable;
    }

    private bool TryStop()
    {
        if (!IsAvailable)
            return false;

        _timer = Timer.none;
        button?.Interactable = true;
        counterText.Text = "";
        return true;
    }

    private void ShowTimer(float elapsed)
    {
        var seconds = IsActivated ? ActiveTime : IsOnCooldown ? Cooldown : InnerCooldown;
        if (elapsed <= seconds)
        {
            // Small numbers come out of the run-time's own cache of strings.
            counterText.Text = Round(seconds - elapsed).ToString(CultureInfo.InvariantCulture);
            if (IsOnCooldown)
                Fill(elapsed / seconds);
            return;
        }

        if (IsActivated)
            StopActiveTime();
        else if (IsOnInnerCooldown)
            StopInnerCooldown();
        else
            StopCooldown();
    }

    private void ShowCharge(float elapsed)
    {
        IsValueChanged = elapsed <= refreshTime;
        var charge = IsValueChanged ? float.Lerp(_previousValue, _endValue, Maths.Clamp01(elapsed / refreshTime)) : _endValue;
        var isReady = !IsValueChanged && charge == 1;
        counterText.Text = isReady ? "" : Percentages[Round(100 * Maths.Clamp01(charge))];
        Fill(charge);
    }

    private void ShowSpent() => (counterText.Text, counterText.Color) = (Percentages[0], cooldownColor);

    private void Fill(float amount) => abilityImage.FillAmount = cooldownFill.FillAmount = amount;

    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
