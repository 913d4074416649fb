using KelEngine.Platform.Input;
using KelEngine.Platform.Sdks;
using static Wildkin.Content.Screens.Widgets;

namespace Wildkin.Content.Screens;

/// <summary>Shows the question that a stand-in SDK has open, over whichever screen is up.</summary>
internal sealed class StandInDialogView : Component
{
    /// <summary>
    /// The dialog that _window was built for. Both are null while no question is open, and they
    /// change together.
    /// </summary>
    private StandInDialog? _shown;
    private SceneObject? _window;

    private static StandInDialogs Dialogs => Engine.Sdks.Dialogs;

    public static SceneObject Build() => Layer().Named("Stand-in dialogs").Having(new StandInDialogView()).Object;

    // Late, so that the Escape which closes the dialog is not seen by the menu, which would quit.
    protected override void LateUpdate()
    {
        // Needs a dialog that is already on show, so an Escape pressed in the frame in which a
        // question opens does not cancel it unseen.
        if (_shown is not null && Input.WasPressed(Key.Escape))
            Dialogs.Cancel();
        // Compares identity, so a new question replaces the window even if its texts are the same.
        if (ReferenceEquals(_shown, Dialogs.Current))
            return;

        _window?.DestroyNow();
        _shown = Dialogs.Current;
        _window = _shown is null ? null : Object.AddChild(Window(_shown));
    }

    protected override void OnDestroy() => Dialogs.Dismiss();

    /// <summary>
    /// The field exists only when a name is asked for. Confirm is shared by the button and the
    /// field's submit, and reads the text when it runs, not when the window is built.
    /// </summary>
    private static SceneObject Window(StandInDialog dialog)
    {
        TextField? name = null;
        if (dialog.AsksForName)
        {
            name = Field("Display name", StandInDialogs.MAX_NAME_LENGTH, onSubmit: Confirm);
            name.SelectsOnEnable = true;
        }

        return Dialog(dialog.Title, width: 520, onClose: null,
            Stripe(Text("LOCAL STAND-IN", 18).Tinted(Theme.Accent).Grow()),
            Paragraph(dialog.Message),
            name,
            Row(Button("Cancel", Theme.Neutral, Dialogs.Cancel).Grow(),
                Button(dialog.ConfirmLabel, Theme.Confirm, Confirm).Grow())).Object;

        void Confirm() => Dialogs.Confirm(name?.Text ?? "");
    }
}
