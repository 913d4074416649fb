namespace KelEngine.Platform.Sdks;

/// <summary>The one question that the stand-ins have open. The game's GUI draws it and hands back the answer.</summary>
public sealed class StandInDialogs
{
    public const int MAX_NAME_LENGTH = 32;

    private Action<string?>? _onAnswer;

    public StandInDialog? Current { get; private set; }

    /// <summary>A dialog that asks for a name stays open until it is given one.</summary>
    public void Confirm(string name = "")
    {
        if (Current is not { AsksForName: true } || !string.IsNullOrWhiteSpace(name))
            Answer(name.Trim());
    }

    public void Cancel() => Answer(null);

    /// <summary>Closes the dialog unanswered, for when whoever asked is gone.</summary>
    public void Dismiss() => (Current, _onAnswer) = (null, null);

    /// <summary>The answer is null when the user cancels, or when another question takes this one's place.</summary>
    internal void Ask(StandInDialog dialog, Action<string?> onAnswer)
    {
        Cancel();
        (Current, _onAnswer) = (dialog, onAnswer);
    }

    internal void AskForName(string provider, Action<string?> onAnswer) => Ask(
        new StandInDialog(
            $"Sign in with {provider}",
            $"Nothing is sent to {provider}. Make up a name: the same name brings back the same profile.",
            "Sign in",
            AsksForName: true),
        onAnswer);

    private void Answer(string? answer)
    {
        var onAnswer = _onAnswer;
        Dismiss();
        onAnswer?.Invoke(answer);
    }
}
