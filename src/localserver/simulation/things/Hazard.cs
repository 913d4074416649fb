namespace Wildkin.LocalServer.Simulation;

/// <summary>Something short-lived that a creature leaves in the world, and that harms everyone else.</summary>
internal abstract class Hazard : Prop
{
    protected Hazard(Creature maker, float lifetime) : base(maker.World)
    {
        Maker = maker;
        Size = (maker as Animal)?.Growth ?? 0;
        Position = maker.Position;
        Rotation = maker.Rotation;
        EndsAt = Now + lifetime;
    }

    /// <summary>Whether clients are sent its position in every tick.</summary>
    public virtual bool IsMoving => false;

    protected Creature Maker { get; }

    /// <summary>From 0 to 1, by the size of its maker.</summary>
    protected float Size { get; }

    protected double EndsAt { get; set; }

    public void Step()
    {
        if (Now >= EndsAt)
            Expire();
        else
            Act();
    }

    protected abstract void Act();

    protected virtual void Expire() => World.Remove(this);

    protected bool Reaches(Creature creature) => creature != Maker && creature.IsVulnerable && GapTo(creature) < 0;
}
