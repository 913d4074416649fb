using KelEngine.Platform.Animation;

namespace KelEngine.Helpers;

/// <summary>Moves the state of one animator to its twin.</summary>
public static class AnimatorHelper
{
    /// <summary>Starts the destination afresh with the source's parameters, and resets the source.</summary>
    public static void Synchronize(Animator source, Animator destination)
    {
        destination.Rebind();
        destination.Advance(0);
        source.CopyParametersTo(destination);
        source.Rebind();
        source.Advance(0);
    }
}
