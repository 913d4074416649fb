/*
 * Shows one amount over an animal and returns to the pool by itself. Activate must come before
 * Launch: it shows the number object and wipes the animator, and Launch then sets the text, the
 * animal to follow and the trigger.
 */
using System.Globalization;
using KelEngine.GUI;
using KelEngine.Platform.Animation;
using KelEngine.Pool;
using Wildkin.Effects;

namespace Wildkin.GUI;

/// <summary>One floating number. It is in use until its animation hides it.</summary>
public sealed class BiteNumber : Component, IPoolable
{
    private static readonly int ShowNumber = Animator.Hash("showNumber");

    public SceneObject numberObject = null!;
    public Label numberText = null!;
    public Animator animator = null!;
    public AnimatorResetter animatorResetter = null!;
    public GUIFollower guiFollower = null!;
    public string numberPattern = "-{0}";

    protected override void OnEnable() => Transform.LocalScale = Vector3.One;

    /// <summary>
    /// Read from the object's visibility, so whatever hides the number also frees it for reuse.
    /// </summary>
    public bool IsInUse() => numberObject.ActiveSelf;

    public void Activate()
    {
        numberObject.SetActive(true);
        ResetState();
    }

    public void Deactivate() => numberObject.SetActive(false);

    public void ResetState() => animatorResetter.ResetToDefault(setEmptyState: true);

    public void Launch(int number, SceneObject playerObject)
    {
        // The sign comes from the pattern: 12 shows as -12 by default. The invariant culture keeps
        // the output the same on every system.
        numberText.Text = string.Format(CultureInfo.InvariantCulture, numberPattern, number);
        guiFollower.followeeObject = playerObject.Transform;
        animator.SetTrigger(ShowNumber);
    }
}
