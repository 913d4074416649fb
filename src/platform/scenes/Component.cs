using KelEngine.Platform.Input;

namespace KelEngine.Platform.Scenes;

/// <summary>
/// A piece of behaviour on a scene object. Within a phase of the frame components run in the order of their creation, and
/// only those that override the phase are visited. An exception in a callback is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _isCreated;

    public SceneObject Object { get; private set; } = null!;
    public Transform Transform { get; private set; } = null!;

    /// <summary>False once the object has been destroyed.</summary>
    public bool Exists => Object.Exists;

    /// <summary>A disabled component gets no per-frame callbacks, but its routines go on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;

            _enabled = value;
            if (Object is not null)
                Refresh();
        }
    }

    /// <summary>Enabled on an active object: true between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    internal long CreationOrder { get; set; }
    internal bool IsAwaitingFirstFrame { get; set; }
    internal Phase OverriddenPhases { get; set; }

    /// <summary>The phases whose lists hold this component at present.</summary>
    internal Phase ListedPhases { get; set; }

    internal bool MayOwnRoutines { get; set; }

    protected static Engine Engine => Engine.Current;
    protected static GameClock Time => Engine.Current.Time;
    protected static InputState Input => Engine.Current.Input;
    protected static Screen Screen => Engine.Current.Screen;
    protected static RandomSource Random => Engine.Current.Random;

    /// <summary>Runs the first step at once. The routine ends when this component's object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Engine.Routines.Start(this, steps);

    public void StopAllRoutines()
    {
        if (!MayOwnRoutines)
            return;

        MayOwnRoutines = false;
        Engine.Routines.StopAll(this);
    }

    /// <summary>Once, as soon as the object is first active, even when the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first of the per-frame callbacks.</summary>
    protected virtual void OnFirstFrame() { }

    /// <summary>Fifty times a second of game time.</summary>
    protected virtual void PhysicsStep() { }

    protected virtual void Update() { }

    /// <summary>After every update, routine and animator of the frame.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>The application lost (true) or regained (false) the focus.</summary>
    protected virtual void OnApplicationPause(bool isPaused) { }

    /// <summary>The running component's object, or one above it, has been given another parent.</summary>
    protected virtual void OnParentChanged() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component whose creation step has run.</summary>
    protected virtual void OnDestroy() { }

    internal void AttachTo(SceneObject owner)
    {
        if (Object is not null)
            throw new InvalidOperationException($"This {GetType().Name} already belongs to {Object.Name}");

        Object = owner;
        Transform = owner.Transform;
    }

    /// <summary>Brings the life cycle in line with the switches. Any callback on the way may flip them again.</summary>
    internal void Refresh()
    {
        if (Object.ActiveInHierarchy && !_isCreated)
        {
            _isCreated = true;
            Engine.Scheduler.Register(this);
            Run(Phase.Create);
        }

        var shouldRun = _enabled && Object.ActiveInHierarchy;
        if (shouldRun != IsRunning)
        {
            IsRunning = shouldRun;
            if (shouldRun)
                Engine.Scheduler.Schedule(this);
            Run(shouldRun ? Phase.Enable : Phase.Disable);
        }

        if (!Object.ActiveInHierarchy)
            StopAllRoutines();
    }

    internal void RunDestructionStep()
    {
        if (_isCreated)
            Run(Phase.Destroy);
    }

    internal void Run(Phase phase)
    {
        try
        {
            switch (phase)
            {
                case Phase.Update: Update(); break;
                case Phase.LateUpdate: LateUpdate(); break;
                case Phase.PhysicsStep: PhysicsStep(); break;
                case Phase.Create: OnCreate(); break;
                case Phase.Enable: OnEnable(); break;
                case Phase.FirstFrame: OnFirstFrame(); break;
                case Phase.Pause: OnApplicationPause(Engine.Application.IsPaused); break;
                case Phase.ParentChanged: OnParentChanged(); break;
                case Phase.Disable: OnDisable(); break;
                case Phase.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
