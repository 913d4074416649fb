/*
 * Starts routines, resumes those that are due in two passes per frame, and stops them by owner.
 * Finished routines stay in the list until ResumeAtEndOfFrame has made its pass, so indices hold
 * while callbacks start and stop others.
 */
namespace KelEngine.Platform.Scenes;

/// <summary>Holds the waiting routines and resumes them in the order they were started.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];
    private readonly GameClock _time;

    internal RoutineRunner(GameClock time) => _time = time;

    public int Count => _routines.Count(routine => !routine.IsDone);

    internal Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps, _time);
        if (!owner.Object.ActiveInHierarchy)
        {
            Log.Warning($"{owner.GetType().Name} cannot start a routine while {owner.Object.Name} is inactive");
            routine.Stop();
            return routine;
        }

        // Flag and list entry come before the first step, so that StopAllRoutines finds the
        // routine if that step deactivates its owner.
        owner.MayOwnRoutines = true;
        _routines.Add(routine);
        routine.Step();
        return routine;
    }

    internal void StopAll(Component owner)
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            if (_routines[i].Owner == owner)
                _routines[i].Stop();
        }
    }

    internal void Resume() => ResumeDue(isEndOfFrame: false);

    internal void ResumeAtEndOfFrame()
    {
        ResumeDue(isEndOfFrame: true);
        _routines.RemoveAll(static routine => routine.IsDone);
    }

    private void ResumeDue(bool isEndOfFrame)
    {
        // The count is fixed beforehand: routines started during the pass have already run their
        // first step.
        for (int i = 0, count = _routines.Count; i < count; i++)
            _routines[i].ResumeIfDue(isEndOfFrame);
    }
}
