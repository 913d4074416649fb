namespace KelEngine.Platform.Animation;

/// <summary>
/// The parameters, channels and layers of one kind of animated thing, declared once and shared by all its animators.
/// The rig is whatever object leads to the parts that move; a channel that no playing state drives has its rest value.
/// </summary>
public sealed class AnimatorGraph<TRig> where TRig : notnull
{
    internal List<int> ParameterHashes { get; } = [];
    internal List<AnimatorLayer> Layers { get; } = [];
    internal List<(Func<TRig, Action<float>> Bind, float RestValue)> Channels { get; } = [];

    public Parameter Float(string name) => AddParameter(name, isTrigger: false);

    public Parameter Bool(string name) => AddParameter(name, isTrigger: false);

    /// <summary>A bool that stays set until a transition uses it up.</summary>
    public Parameter Trigger(string name) => AddParameter(name, isTrigger: true);

    /// <summary>A layer that replaces the channels it drives.</summary>
    public AnimatorLayer Layer() => AddLayer(isAdditive: false);

    /// <summary>A layer that adds its tracks' differences from their rest values to the layers below.</summary>
    public AnimatorLayer AdditiveLayer() => AddLayer(isAdditive: true);

    public AnimationEvent Event(float progress, Action<TRig> call) => new(progress, rig => call((TRig)rig));

    public Channel Channel(Action<TRig, float> write, float rest = 0) => Channel(rig => value => write(rig, value), rest);

    /// <summary>A channel whose writer is made once for each rig, and so can remember how the rig was built.</summary>
    public Channel Channel(Func<TRig, Action<float>> bind, float rest = 0)
    {
        Channels.Add((bind, rest));
        return new Channel(Channels.Count - 1, rest);
    }

    private Parameter AddParameter(string name, bool isTrigger)
    {
        var hash = Animator.Hash(name);
        if (ParameterHashes.Contains(hash))
            throw new ArgumentException($"The graph already has a parameter \"{name}\"", nameof(name));

        ParameterHashes.Add(hash);
        return new Parameter(ParameterHashes.Count - 1, isTrigger);
    }

    private AnimatorLayer AddLayer(bool isAdditive)
    {
        Layers.Add(new AnimatorLayer(isAdditive));
        return Layers[^1];
    }
}
