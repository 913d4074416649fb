namespace KelEngine.Platform.Scenes;

/// <summary>
/// The running components of one phase, in creation order. Newcomers wait aside until a pass begins and stopped components
/// drop out as a pass meets them, so callbacks may switch anything on or off.
/// </summary>
internal sealed class PhaseList(Phase phase)
{
    private static readonly Comparison<Component> ByCreation = (a, b) => a.CreationOrder.CompareTo(b.CreationOrder);

    private readonly List<Component> _members = [];
    private readonly List<Component> _newcomers = [];
    private readonly List<Component> _arrived = [];

    public Phase Phase => phase;
    public bool HasNewcomers => _newcomers.Count > 0;

    public void Add(Component component)
    {
        if ((component.ListedPhases & phase) != 0)
            return;

        component.ListedPhases |= phase;
        _newcomers.Add(component);
    }

    public void Run()
    {
        TakeNewcomers();
        MergeArrived();
        Visit(_members);
    }

    /// <summary>Gives a turn to those that were added while the last pass was under way.</summary>
    public void RunNewcomers()
    {
        TakeNewcomers();
        Visit(_arrived);
        MergeArrived();
    }

    public void RemoveDestroyed()
    {
        _members.RemoveAll(static component => !component.Exists);
        _newcomers.RemoveAll(static component => !component.Exists);
    }

    private void Visit(List<Component> components)
    {
        var kept = 0;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsRunning || phase == Phase.FirstFrame)
                component.ListedPhases &= ~phase;
            else if (kept++ != i)
                components[kept - 1] = component;

            if (component.IsRunning)
                Call(component);
        }

        components.RemoveRange(kept, components.Count - kept);
    }

    private void Call(Component component)
    {
        if (phase == Phase.FirstFrame)
            component.IsAwaitingFirstFrame = false;
        if (!component.IsAwaitingFirstFrame)
            component.Run(phase);
    }

    private void TakeNewcomers()
    {
        _arrived.AddRange(_newcomers);
        _newcomers.Clear();
        _arrived.Sort(ByCreation);
    }

    /// <summary>Merges two sorted lists in place, from the back.</summary>
    private void MergeArrived()
    {
        var member = _members.Count - 1;
        _members.AddRange(_arrived);
        for (int arrived = _arrived.Count - 1, free = _members.Count - 1; arrived >= 0; free--)
        {
            var isMemberLater = member >= 0 && _members[member].CreationOrder > _arrived[arrived].CreationOrder;
            _members[free] = isMemberLater ? _members[member--] : _arrived[arrived--];
        }

        _arrived.Clear();
    }
}
