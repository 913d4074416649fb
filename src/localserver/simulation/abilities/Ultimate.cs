namespace Wildkin.LocalServer.Simulation;

/// <summary>An ability that has no cooldown but a charge, which time and bites fill.</summary>
internal abstract class Ultimate(Animal owner, AbilityID id, AnimationState flag) : Ability(owner, id, flag)
{
    private const float CHARGE_PER_BITE = 0.08f;

    /// <summary>The client's panel glides to a value in this time, so it is told what the charge will be by then.</summary>
    private const float GLIDE_SECONDS = 2;

    /// <summary>A client fills the slot a frame after the confirmation, and drops a charge that is told sooner.</summary>
    private const float FIRST_REPORT_SECONDS = 0.5f;

    private float _charge = 1;
    private float _reported;
    private double _nextReportAt = owner.World.Time + FIRST_REPORT_SECONDS;
    private double _repeatsAfter = owner.World.Time + FIRST_REPORT_SECONDS;

    public override bool IsReady => !IsActive && _charge >= 1;

    public override void Step()
    {
        base.Step();
        if (IsActive)
            return;

        _charge += World.TICK_SECONDS / CooldownSeconds;

        // A stalled client gets the first report together with the confirmation. Its next input shows that it has caught up.
        if (Owner.ObeyedAt > _repeatsAfter)
            (_reported, _nextReportAt, _repeatsAfter) = (0, Now, double.PositiveInfinity);

        if (_reported < 1 && Now >= _nextReportAt)
            Report(MathF.Min(1, _charge + GLIDE_SECONDS / CooldownSeconds), GLIDE_SECONDS);
    }

    public override void AfterBite() => _charge += CHARGE_PER_BITE;

    protected override void Rest()
    {
        _charge = 0;

        // Two values in a row make the panel glide up from nothing instead of down from full.
        Report(0, pause: 0);
    }

    /// <summary>Gives a condition to everyone within a distance of the owner's edge.</summary>
    protected void Afflict(AnimationState condition, float reach, float seconds)
    {
        foreach (var creature in World.Creatures)
        {
            if (creature != Owner && creature.IsVulnerable && Owner.GapTo(creature) < reach)
                creature.Show(condition, seconds);
        }
    }

    private void Report(float value, float pause)
    {
        (_reported, _nextReportAt) = (value, Now + pause);
        World.TellOwner(Owner, OperationCodes.abilityValueChanged, CompressedStruct.CompressAbilityValueChangedData(Id, value));
    }
}
