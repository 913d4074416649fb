using System.Text.Json;
using System.Text.RegularExpressions;
using Wildkin.Events.Aggregators;

namespace Wildkin.Controllers;

public sealed partial class MainMenuController
{
    internal const string NO_USER_MESSAGE = "Cannot create a new user. Please, restart the game and try again later!";
    internal const string NO_TOKEN_MESSAGE = "Cannot retrieve an authentication token. Please, try again later!";
    internal const string NO_SERVER_MESSAGE = "Cannot get a server address. Please, restart the game and try again later!";

    private const string OLD_VERSION_MESSAGE = "You are running an old version of the game which may not be working now. "
        + "It is very recommended that you update it on Google Play / App Store";

    /// <summary>Ends a flow that holds the loader, and tells the player where to find help.</summary>
    internal void ShowFatalError(string message, string details) => OnErrorCallback(
        $"{message} If the problem persists, please contact our support at {Game.GameConfiguration.SupportAddress}",
        details,
        releaseButtonsBlock: true);

    /// <summary>Reports a failed refresh, leaving the loader to whichever flow holds it.</summary>
    private Action<string> PanelError(string message) => details => OnErrorCallback(message, details, releaseButtonsBlock: false);

    /// <summary>Shows the backend's own message when the details carry one, else the flow's.</summary>
    private void OnErrorCallback(string message, string details, bool releaseButtonsBlock)
    {
        if (FirstBracedPart().Match(details) is { Success: true } match)
            details = match.Groups[1].Value;

        var backendMessage = ReadBackendMessage(details);
        var text = string.IsNullOrWhiteSpace(backendMessage) ? message : backendMessage;
        EventAggregator.OnMainMenuPopUpShow.Force(this, new(text));

        if (releaseButtonsBlock)
            HideLoader();
        Log.Warning($"Error: {message}. Details: {details}");
    }

    private static string? ReadBackendMessage(string details)
    {
        try
        {
            return HttpController.Parse<BadRequestResponse>(details).Message;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // Anchored, so that a long reply without braces is scanned once and not from every character.
    [GeneratedRegex("^[^{]*({[^}]*})")]
    private static partial Regex FirstBracedPart();

    private readonly record struct BadRequestResponse(string? Message);
}
