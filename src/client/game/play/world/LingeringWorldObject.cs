namespace Wildkin.Controllers;

/// <summary>
/// A world object that plays out its own end, before or after the server removes it. Its pool gets it back only when both
/// have happened, so a late removal never hits the next user.
/// </summary>
public abstract class LingeringWorldObject : WorldObject
{
    public bool IsDestroyedByServer { get; private set; } = true;

    /// <summary>The object will remove itself.</summary>
    protected abstract bool IsEnding { get; }

    public override void OnNetworkDestroy()
    {
        IsDestroyedByServer = true;
        if (!IsEnding)
            Remove();
    }

    public override bool IsInUse() => base.IsInUse() || !IsDestroyedByServer;

    public override void ResetState() => IsDestroyedByServer = false;
}
