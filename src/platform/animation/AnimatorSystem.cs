namespace KelEngine.Platform.Animation;

/// <summary>The animators' phase of the frame. It knows only those that have something to play.</summary>
public sealed class AnimatorSystem
{
    private readonly List<Animator> _awake = [];

    public int AwakeCount => _awake.Count;

    internal void Add(Animator animator)
    {
        animator.IsListed = true;
        _awake.Add(animator);
    }

    internal void Run(float seconds)
    {
        // An event may wake further animators, which then get their turn in this pass.
        for (var i = 0; i < _awake.Count; i++)
        {
            try
            {
                if (_awake[i].NeedsTime)
                    _awake[i].Advance(seconds);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }

        _awake.RemoveAll(static animator => !(animator.IsListed = animator.NeedsTime));
    }
}
