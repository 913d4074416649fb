/*
 * Sorts components into one list per phase, so that a frame calls only those that override the
 * callback. Register has to come before Schedule, because it sets the phase mask and the
 * first-frame flag that Schedule reads. RunUpdates and RunLateUpdates clear the waiting first
 * frames before they run their own list, while RunPhysicsSteps runs its list alone.
 */
using System.Reflection;

namespace KelEngine.Platform.Scenes;

/// <summary>Calls the per-frame callbacks of the running components that override them.</summary>
internal sealed class Scheduler
{
    private static readonly (string Method, Phase Phase)[] Callbacks =
    [
        ("OnFirstFrame", Phase.FirstFrame),
        ("PhysicsStep", Phase.PhysicsStep),
        ("Update", Phase.Update),
        ("LateUpdate", Phase.LateUpdate),
        ("OnApplicationPause", Phase.Pause),
    ];

    private readonly Dictionary<Type, Phase> _phasesByType = [];
    private readonly PhaseList _firstFrames = new(Phase.FirstFrame);
    private readonly PhaseList _physicsSteps = new(Phase.PhysicsStep);
    private readonly PhaseList _updates = new(Phase.Update);
    private readonly PhaseList _lateUpdates = new(Phase.LateUpdate);
    private readonly PhaseList _pauses = new(Phase.Pause);
    private readonly PhaseList[] _recurring;
    private long _created;

    public Scheduler() => _recurring = [_physicsSteps, _updates, _lateUpdates, _pauses];

    public void Register(Component component)
    {
        var type = component.GetType();
        // The reflection runs once for each concrete type; later components of that type reuse the
        // stored mask.
        if (!_phasesByType.TryGetValue(type, out var phases))
            _phasesByType[type] = phases = FindOverriddenPhases(type);

        component.CreationOrder = _created++;
        component.OverriddenPhases = phases;
        component.IsAwaitingFirstFrame = (phases & Phase.FirstFrame) != 0;
    }

    public void Schedule(Component component)
    {
        // This tests the flag and not the mask, so once the flag is cleared, scheduling the
        // component again does not queue another first frame.
        if (component.IsAwaitingFirstFrame)
            _firstFrames.Add(component);

        foreach (var list in _recurring)
        {
            // A component that overrides Update and LateUpdate, for example, joins those two lists
            // and no other.
            if ((component.OverriddenPhases & list.Phase) != 0)
                list.Add(component);
        }
    }

    public void RunPhysicsSteps() => _physicsSteps.Run();

    public void RunUpdates()
    {
        RunFirstFrames();
        _updates.Run();
    }

    public void RunLateUpdates()
    {
        // Components that came up during the updates get their first frame here, ahead of their
        // first late update.
        RunFirstFrames();
        _lateUpdates.Run();

        // What a late update spawns is drawn in this frame, so it gets the chance to put itself in place.
        RunFirstFrames();
        _lateUpdates.RunNewcomers();
    }

    public void NotifyPause() => _pauses.Run();

    /// <summary>The other lists shed stopped components every frame; this one would hold a dead scene until a pause.</summary>
    public void ForgetDestroyed() => _pauses.RemoveDestroyed();

    private static Phase FindOverriddenPhases(Type type)
    {
        var phases = Phase.None;
        foreach (var (name, phase) in Callbacks)
        {
            Type[] parameters = phase == Phase.Pause ? [typeof(bool)] : [];
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, parameters);
            // A callback that nobody overrides is still declared by Component itself, so its phase
            // stays out of the mask.
            if (method?.DeclaringType != typeof(Component))
                phases |= phase;
        }

        return phases;
    }

    private void RunFirstFrames()
    {
        // A first-frame callback may bring in further components with first frames of their own,
        // hence the loop.
        while (_firstFrames.HasNewcomers)
            _firstFrames.Run();
    }
}
