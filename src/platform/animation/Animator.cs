using KelEngine.Platform.Scenes;

namespace KelEngine.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorGraph{TRig}"/> on one rig. It writes only the channels that changed, and once nothing moves it
/// leaves the frame until a parameter changes. It pauses while disabled. An unknown name is warned of and ignored.
/// </summary>
public sealed partial class Animator : Component
{
    private readonly Queue<AnimationEvent> _dueEvents = new();

    private object? _rig;
    private LayerPlayer[] _layers = [];
    private Action<float>[] _writers = [];
    private float[] _rest = [];
    private float[] _written = [];
    private bool _isAwake;

    /// <summary>Bound to a graph, on an active object.</summary>
    public bool IsInitialized => _rig is not null && Object.ActiveInHierarchy;

    public int LayerCount => _layers.Length;

    internal bool IsListed { get; set; }
    internal bool NeedsTime => _isAwake && IsRunning;

    /// <summary>The number that stands for the name of a parameter or state (32-bit FNV-1a).</summary>
    public static int Hash(string name)
    {
        var hash = 2166136261;
        foreach (var character in name)
            hash = unchecked((hash ^ character) * 16777619);
        return unchecked((int)hash);
    }

    /// <summary>The rig must be fully built: channels take it as it stands for their rest pose.</summary>
    public Animator Bind<TRig>(AnimatorGraph<TRig> graph, TRig rig) where TRig : notnull
    {
        _rig = rig;
        _parameterHashes = [.. graph.ParameterHashes];
        _parameters = new float[_parameterHashes.Length];
        _writers = [.. graph.Channels.Select(channel => channel.Bind(rig))];
        _rest = [.. graph.Channels.Select(channel => channel.RestValue)];
        _written = [.. _rest.Select(_ => float.NaN)];
        _layers = [.. graph.Layers.Select(layer => new LayerPlayer(this, layer, _parameters, _rest))];
        Wake();
        return this;
    }

    /// <summary>The name of the state that a layer is in; null before the first step.</summary>
    public string? StateOf(int layer = 0) => _layers[layer].State?.Name;

    /// <summary>Leaves every state, clears the parameters and puts the rig in its rest pose.</summary>
    public void Rebind()
    {
        foreach (var layer in _layers)
            layer.Stop();
        Array.Clear(_parameters);
        _dueEvents.Clear();
        Array.Fill(_written, float.NaN);
        Write(_rest);
        Wake();
    }

    /// <inheritdoc cref="CrossFade"/>
    public void Play(int state, int layer = -1, float progress = 0) => CrossFade(state, 0, layer, progress);

    /// <summary>Starts a state, also one that is playing. Layer -1 is the first layer that has it.</summary>
    public void CrossFade(int state, float seconds, int layer = -1, float progress = 0)
    {
        for (var i = 0; i < _layers.Length; i++)
        {
            if ((layer < 0 || layer == i) && _layers[i].Layer.Find(state) is { } found)
            {
                _layers[i].Enter(found, seconds, progress);
                Wake();
                return;
            }
        }

        Log.Warning($"The animator of {Object.Name} has no state {state}");
    }

    /// <summary>Moves time on and poses the rig. With no time it only poses: it takes no transition, raises no event.</summary>
    public void Advance(float seconds)
    {
        _isAwake = false;
        var isMoving = seconds == 0;
        foreach (var layer in _layers)
            isMoving |= layer.Step(seconds, _dueEvents);
        if (isMoving)
            Wake();

        Span<float> values = stackalloc float[_rest.Length];
        Span<float> scratch = stackalloc float[_rest.Length];
        _rest.CopyTo(values);
        foreach (var layer in _layers)
            layer.Mix(values, scratch);
        Write(values);

        // Last, because an event may well reset this animator or switch it off.
        while (_dueEvents.TryDequeue(out var due))
            due.Call(_rig!);
    }

    protected override void OnEnable() => Wake();

    private void Wake()
    {
        _isAwake = true;
        if (IsRunning && !IsListed)
            Engine.Animators.Add(this);
    }

    private void Write(ReadOnlySpan<float> values)
    {
        for (var i = 0; i < values.Length; i++)
        {
            if (values[i] != _written[i])
                _writers[i](_written[i] = values[i]);
        }
    }
}
