/*
 * Settles what an animal eats and what it loses. Feed takes fruit first and then, if the cooldown
 * and flags allow, lets TryBite choose one target: a critter dies at once, another animal goes
 * through Bite and Wound to Hurt or Die, and a tree is tried only when no creature was bitten.
 * Scorch and SufferPoison also end in Hurt, which pays the attacker through Win. The timers hold
 * absolute times that are compared with Now, so nothing has to count them down.
 */
namespace Wildkin.LocalServer.Simulation;

// Eating, biting and being hurt.
internal sealed partial class Animal
{
    private const float BITE_INTERVAL = 0.7f;
    private const float BITE_REACH = 0.25f;
    private const float BITE_HALF_ANGLE = 55;

    /// <summary>The share of what the victim loses that the attacker gains.</summary>
    private const float SPOILS = 0.6f;

    /// <summary>An animal this many times as heavy swallows one that is still reeling from its last bite.</summary>
    private const int SWALLOW_RATIO = 6;

    private const float REELING_SECONDS = 2.5f;
    private const float SLOW_HARM_INTERVAL = 0.75f;

    /// <summary>
    /// These flags stop biting only; Feed has already taken the fruit by the time it tests them.
    /// </summary>
    private const AnimationState CANNOT_BITE =
        AnimationState.stunned | AnimationState.feared | AnimationState.pacificated | AnimationState.charge;

    private double _nextBiteAt;
    private double _reelingUntil;
    private double _nextScorchAt;
    private double _nextPoisonAt;
    private Animal? _poisoner;

    /// <summary>Staged to neither eat nor bite.</summary>
    public bool IsFasting { get; set; }

    public int AnimalsEaten { get; private set; }

    /// <summary>Who bit it within the last moments.</summary>
    public Animal? Assailant
    {
        // The last biter stays stored, but is hidden once 2.5 seconds have passed since its bite.
        get => Now < _reelingUntil ? field : null;
        private set;
    }

    /// <summary>Eats the fruit that it touches, and bites what is in front of its mouth.</summary>
    public void Feed()
    {
        if (!IsOnTheGround || Has(AnimationState.egged) || IsFasting)
            return;

        // The circle is shifted forward and enlarged by 0.2 each, so it reaches 0.4 past the front
        // of the body and nothing past the back.
        foreach (var fruit in World.Fruit.Touching(new Circle(Position + Facing * 0.2f, Radius + 0.2f)))
        {
            World.Announce(fruit, OperationCodes.pickUp, this);
            World.Remove(fruit);
            SetMass(Mass + (Has(AnimationState.herbivore) ? Fruit.MASS + 3 : Fruit.MASS));
        }

        // TryBite comes last because it acts as well as tests; a miss starts no cooldown, so the
        // next call may try again.
        if (Now < _nextBiteAt || Has(CANNOT_BITE) || !TryBite())
            return;

        _nextBiteAt = Now + BITE_INTERVAL;
        // Puts _nextOfferAt at least 1.4 seconds ahead; Max keeps a time that is already later.
        _nextOfferAt = Math.Max(_nextOfferAt, Now + BITE_INTERVAL * 2);
        Pulse(AnimationState.bite);
    }

    /// <summary>Gains mass and shows its player the number.</summary>
    public void Win(int mass)
    {
        // The spoils of a loss of 1 round down to 0 and end here, as do gains from poison whose
        // maker has died.
        if (!IsAlive || mass <= 0)
            return;

        SetMass(Mass + mass);
        World.TellOwner(this, OperationCodes.massGet, mass);
    }

    public override void Hurt(Animal attacker, float strength, AnimationState look)
    {
        if (!IsVulnerable)
            return;

        // The caps leave even a newborn a second chance against a giant.
        var bite = MathF.Min(14 + attacker.Mass * 0.1f, MathF.Max(30, Mass * 0.25f));
        // Against a victim of 100, an attacker of 1000 has its bite of 114 cut to 30; at strength
        // 2 that makes 60, which the second cap cuts to 40.
        var loss = (int)MathF.Ceiling(MathF.Min(bite * strength, MathF.Max(30, Mass * 0.4f)));
        Pulse(look);
        attacker._graceEndsAt = 0;
        // Being left with exactly the minimum is survival. Death returns early because Die pays
        // the attacker from the whole mass, not from this loss.
        if (Mass - loss < World.Rules.Player.minAliveMass)
        {
            Die(attacker);
            return;
        }

        SetMass(Mass - loss);
        World.TellOwner(this, OperationCodes.massLost, loss);
        attacker.Win((int)(loss * SPOILS));
    }

    /// <summary>Burns it, no more often than the burn can be shown.</summary>
    public void Scorch(Animal attacker)
    {
        if (Now < _nextScorchAt)
            return;

        // One timer serves every source, so overlapping fires burn no faster than one.
        _nextScorchAt = Now + SLOW_HARM_INTERVAL;
        Hurt(attacker, 0.4f, AnimationState.bittenSoft);
    }

    public void Poison(Animal attacker)
    {
        // Only fresh poison sets the timer. Resetting it on each contact would put off the harm
        // for as long as the victim stood in the poison.
        if (!Has(AnimationState.poisoned))
            _nextPoisonAt = Now + SLOW_HARM_INTERVAL;

        _poisoner = attacker;
        // Without renewal this leaves time for up to four hits, 0.75 seconds apart. The latest
        // poisoner gets the gains of them all.
        Show(AnimationState.poisoned, 3.2f);
    }

    public override void Stun(float seconds)
    {
        base.Stun(seconds);
        InterruptAbilities();
    }

    public override void Die(Animal? eater)
    {
        World.TellOwner(this, OperationCodes.onEaten);
        // An eater that has itself died gets neither the count nor the mass.
        if (eater is { IsAlive: true })
        {
            eater.AnimalsEaten++;
            eater.Win((int)(Mass * SPOILS));
            World.TellOwner(eater, OperationCodes.wildkinEaten);
        }

        base.Die(eater);
    }

    private bool TryBite()
    {
        // The first creature in the list that qualifies is bitten, not the nearest.
        foreach (var creature in World.Creatures)
        {
            if (creature == this || !IsInJaws(creature))
                continue;

            if (creature is Animal victim)
            {
                // An animal of 100 cannot bite one of 125 that faces it, but can from behind.
                // Without a brain nobody is spared.
                if (victim.IsDangerousTo(this) && victim.Faces(this, BITE_HALF_ANGLE) || Brain?.Spares(victim) == true)
                    continue;

                Bite(victim);
            }
            else
            {
                // A critter yields its full mass, and must be paid for here because its Die pays
                // nobody.
                Win(creature.Mass);
                creature.Die(this);
            }

            foreach (var ability in _abilities)
                ability.AfterBite();

            return true;
        }

        foreach (var scenery in World.Scenery.Touching(Body))
        {
            if (scenery is Tree tree && tree.IsEdibleBy(this) && GapTo(tree) < BITE_REACH && Faces(tree, BITE_HALF_ANGLE))
            {
                tree.BeBittenBy(this);
                return true;
            }
        }

        return false;
    }

    private bool IsInJaws(Creature prey)
    {
        var gap = GapTo(prey);
        if (gap > 1)
            return false;

        // A critter's circles may lie off its centre, so the nearest one counts; for an animal the
        // loop does not run.
        for (var i = 0; prey is Critter critter && i < critter.ShapeCount; i++)
            gap = MathF.Min(gap, Body.GapTo(critter.Shape(i)));

        return gap < BITE_REACH && prey.IsVulnerable && Faces(prey, BITE_HALF_ANGLE);
    }

    private void Bite(Animal victim)
    {
        // The shield takes only the wound: the shove, the haste and the reeling below still
        // follow.
        if (victim.Find(AbilityID.biteShield) is not BiteShield shield || !shield.TryAbsorb())
            Wound(victim);

        // Set after Wound, which reads the previous assailant; set before, a first bite could
        // already swallow.
        victim.Assailant = this;
        victim._reelingUntil = Now + REELING_SECONDS;
        victim.Shove(DirectionTo(victim) * 5.5f);
        victim.Hasten(1.2f, 0.6f);
        Brain?.AfterBite(victim);
    }

    private void Wound(Animal victim)
    {
        var strength = 1f;
        foreach (var ability in _abilities)
            strength *= ability.BiteFactor;

        // Takes a second bite by the same attacker while the victim reels, and for a victim of 100
        // a mass of at least 600.
        if (victim.Assailant == this && Mass >= victim.Mass * SWALLOW_RATIO)
            victim.Die(this);
        else
            victim.Hurt(this, strength, strength >= 2 ? AnimationState.generalMassiveDamage : AnimationState.bitten);

        if (!victim.IsAlive)
            return;

        foreach (var ability in _abilities)
            ability.AfterWound(victim);
    }

    private void SufferPoison()
    {
        if (!Has(AnimationState.poisoned) || Now < _nextPoisonAt || _poisoner is null)
            return;

        // Poison weakens but does not kill: an animal that has got away stays alive.
        _nextPoisonAt = Now + SLOW_HARM_INTERVAL;
        // For a victim of up to 120, a hit takes at most 5 (30 × 0.15, rounded up), well within
        // the margin of 10.
        if (Mass > World.Rules.Player.minAliveMass + 10)
            Hurt(_poisoner, 0.15f, AnimationState.poisonHit);
    }
}
