namespace Wildkin.LocalServer.Simulation;

/// <summary>The animal of a player or a bot.</summary>
internal sealed partial class Animal : Creature
{
    public const int BIRTH_MASS = 100;

    /// <summary>One animal is a danger to another from this many times its mass.</summary>
    private const float DANGER_RATIO = 1.25f;

    private const float TEMPLATE_RADIUS = 9;
    private const float BIRTH_EGG_SECONDS = 1.5f;

    /// <summary>Time to get clear of whoever is waiting by the egg. Attacking gives it up.</summary>
    private const float GRACE_SECONDS = 2;

    // Every second an animal loses this share of what it weighs above the threshold.
    private const float HUNGER_RATE = 0.003f;
    private const int HUNGER_THRESHOLD = 2000;

    private int _mass;
    private float _hunger;
    private double _graceEndsAt;

    public Animal(World world, string nickname, SkinID skin) : base(world)
    {
        (Nickname, Skin, BornAt) = (nickname, skin, Now);
        BodyColor = world.Random.OneOf(world.Rules.Skins[skin].backColors);
        SetMass(BIRTH_MASS);
        Show(AnimationState.egged, BIRTH_EGG_SECONDS);
        _nextOfferAt = Now + BIRTH_EGG_SECONDS;
        if (WorldRules.PerkOf(skin) is { } perk)
            _abilities.Add(Perk = Ability.Create(this, perk));
    }

    public string Nickname { get; }
    public SkinID Skin { get; }
    public SkinColorID BodyColor { get; }
    public double BornAt { get; }
    public int BestMass { get; private set; }

    /// <summary>From 1; none until the standings have been refreshed with it.</summary>
    public int? Place { get; set; }

    public bool HasCrown { get; set; }

    /// <summary>When its player's latest input came.</summary>
    public double ObeyedAt { get; private set; }

    /// <summary>Its scale as a share of the largest, by which the client also zooms.</summary>
    public float Stature { get; private set; }

    /// <summary>0 for a newborn, 1 at the largest scale.</summary>
    public float Growth => Math.Clamp((Stature - 1 / 3f) * 1.5f, 0, 1);

    /// <summary>Half the short side of what its player sees.</summary>
    public float Sight => float.Lerp(5, 10, Stature);

    public Vector2 Mouth => Position + Facing * Radius * 0.8f;
    public override ObjectTypeID Type => ObjectTypeID.player;
    public override int Mass => _mass;
    public override bool IsVulnerable => base.IsVulnerable && Now >= _graceEndsAt;
    public override bool IsGhost => Find(AbilityID.stalk) is { IsActive: true, Upgrade: AbilityUpgradeID.stalkGhost };

    /// <summary>Underground it fades as well, or its name would travel over the grass.</summary>
    protected override float TargetOpacity => IsGhost || Has(AnimationState.burrow) ? 0 : base.TargetOpacity;
    protected override float TurnRate => float.Lerp(620, 330, Growth);

    protected override float TopSpeed
    {
        get
        {
            var boost = Haste;
            foreach (var ability in _abilities)
                boost = ability.IsActive ? MathF.Max(boost, ability.SpeedFactor) : boost;

            return float.Lerp(4.8f, 3.7f, Growth) * boost;
        }
    }

    public bool IsDangerousTo(Animal other) => Mass >= other.Mass * DANGER_RATIO;

    /// <summary>Takes a player's input, which holds until the next one.</summary>
    public void Obey(InputData input)
    {
        var player = World.Rules.Player;
        var still = float.Lerp(player.minSpeedCursorRadiusFrom, player.minSpeedCursorRadiusTo, Growth);
        var full = float.Lerp(player.maxSpeedCursorRadiusFrom, player.maxSpeedCursorRadiusTo, Growth);
        var radius = input.radius.Value;
        ObeyedAt = Now;
        Steer(radius > 0 ? input.direction.Value : Facing, Math.Clamp((radius - still) / (full - still), 0, 1));
        for (var slot = 0; slot <= player.ultimateAbilitySlotIndex; slot++)
        {
            if ((input.buttons & InputData.buttonMasks[slot]) != 0)
                InSlot(slot)?.Press();
        }
    }

    public void SetMass(int mass)
    {
        var player = World.Rules.Player;
        _mass = mass;
        BestMass = Math.Max(BestMass, mass);
        MassAffector.AffectParamsInternal(
            mass, player.massStep, player.minScalingMass, player.maxScalingMass, player.minScale, player.maxScale,
            out var scale, out var stature);
        (Radius, Stature) = (TEMPLATE_RADIUS * scale.X, stature);
    }

    protected override void Live()
    {
        foreach (var ability in _abilities)
            ability.Step();

        if (Has(AnimationState.egged))
            _graceEndsAt = Now + GRACE_SECONDS;

        SufferPoison();
        Starve();
        Evolve();
    }

    private void Starve()
    {
        if (Mass <= HUNGER_THRESHOLD || Has(AnimationState.egged) || IsProtected)
            return;

        _hunger += (Mass - HUNGER_THRESHOLD) * HUNGER_RATE * World.TICK_SECONDS;
        if (_hunger < 1)
            return;

        SetMass(Mass - (int)_hunger);
        _hunger %= 1;
    }
}
