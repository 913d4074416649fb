/*
 * Stores parameters of every kind as floats, found by name hash, and wakes the animator when one
 * changes. An unknown hash logs a warning, reads as 0 and ignores writes.
 */
namespace KelEngine.Platform.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// Parallel to the values: one index serves both arrays, which Bind replaces together.
    /// </summary>
    private int[] _parameterHashes = [];
    private float[] _parameters = [];

    public float GetFloat(int parameter) => IndexOf(parameter) is >= 0 and var index ? _parameters[index] : 0;

    public void SetFloat(int parameter, float value)
    {
        var index = IndexOf(parameter);
        // Setting the same value again must not wake the animator, or one that is set each frame
        // would never rest.
        if (index < 0 || _parameters[index] == value)
            return;

        _parameters[index] = value;
        Wake();
    }

    public bool GetBool(int parameter) => GetFloat(parameter) != 0;

    public void SetBool(int parameter, bool value) => SetFloat(parameter, value ? 1 : 0);

    public void SetTrigger(int parameter) => SetBool(parameter, true);

    /// <summary>Gives another animator the value of each parameter of the same name, pending triggers included.</summary>
    public void CopyParametersTo(Animator other)
    {
        for (var i = 0; i < _parameters.Length; i++)
            other.SetFloat(_parameterHashes[i], _parameters[i]);
    }

    private int IndexOf(int parameter)
    {
        var index = _parameterHashes.AsSpan().IndexOf(parameter);
        if (index < 0)
            Log.Warning($"The animator of {Object.Name} has no parameter {parameter}");
        return index;
    }
}
