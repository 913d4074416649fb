/*
 * Shows a banner for a while whenever a quest is completed. The event handler sets the text and
 * starts the ShowBanner routine, which switches the object on, lets the animator bring it in and
 * out, and switches it off at the end.
 */
using KelEngine.Events;
using KelEngine.Platform.Animation;
using Wildkin.Controllers;
using Wildkin.Events.Aggregators;
using Wildkin.Events.EventArgs;

namespace Wildkin.GUI;

/// <summary>The banner that celebrates a completed quest.</summary>
public sealed class GUIQuestPanel : EventListener
{
    /// <summary>
    /// The name must match the bool parameter in the animator.
    /// </summary>
    private static readonly int IS_SHOWN_ANIMATOR_PARAM = Animator.Hash("isShown");

    public Animator animator = null!;
    public Label descriptionText = null!;
    public SceneObject questPanelObject = null!;
    public float showTimeSeconds = 4;

    /// <summary>Time for the banner to leave before its object is switched off.</summary>
    public float deactivateTimeSeconds = 4;

    protected override void OnCreate()
    {
        questPanelObject.SetActive(false);
        Listen(EventAggregator.OnQuestComplete, OnQuestComplete);
    }

    private void OnQuestComplete(object? sender, CustomEventArgs<QuestsController.QuestGUIInfo> e)
    {
        descriptionText.Text = e.value.description.ToUpperInvariant();
        // Ends the routine of an earlier banner. Without this, a quest completed 3 seconds into
        // the former banner would lose its own after 1 second more.
        StopAllRoutines();
        StartRoutine(ShowBanner());
    }

    /// <summary>
    /// With the default times the banner is told to leave after 4 seconds and its object goes off
    /// after 8.
    /// </summary>
    private IEnumerable<Wait> ShowBanner()
    {
        questPanelObject.SetActive(true);
        animator.SetBool(IS_SHOWN_ANIMATOR_PARAM, true);
        yield return Wait.Seconds(showTimeSeconds);

        animator.SetBool(IS_SHOWN_ANIMATOR_PARAM, false);
        yield return Wait.Seconds(deactivateTimeSeconds);

        questPanelObject.SetActive(false);
    }
}
