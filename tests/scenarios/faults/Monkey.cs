/*
 * Drives a running game with random input to shake out faults. Act picks one action by weight,
 * performs it and runs a few frames; LetGo undoes whatever was left held, unfocused or resized.
 * Most input is queued on the engine and takes effect as frames run. The choices come from the
 * Random passed in, so its seed decides them together with the state of the game.
 */
using KelEngine.Platform.Input;
using KelEngine.Platform.Scenes;
using KelEngine.Platform.UI;
using Wildkin.Testing;
using static KelEngine.Config.EngineConfig;

namespace Wildkin.Scenarios.Tests.Faults;

/// <summary>A player who clicks, drags, types and resizes at random, and waits for nothing.</summary>
internal sealed class Monkey(HeadlessGame game, Random random)
{
    private static readonly Key[] Keys = Enum.GetValues<Key>()[1..];
    private static readonly Key[] GameKeys = [Key.Q, Key.W, Key.E, Key.Enter, Key.Tab, Key.Space, Key.V];
    /// <summary>
    /// Awkward input on purpose: format placeholders, markup, a backslash sequence, characters
    /// special in addresses, characters beyond ASCII, a decimal comma and a very long word.
    /// </summary>
    private static readonly string[] Texts = ["a", " ", "Truffle", "{0}", "<b>", "\\n", "%/?#&", "猫🦊", "1,5", new('W', 300)];
    private static readonly int[] Sides = [1, 40, 320, 480, 720, 721, 1280, 1920, 3840];

    private static readonly string[] Exits = ["Close", "Back to menu", "Quit match", "EVOLVE", "PLAY", "Skins"];

    private InputState Input => game.Engine.Input;

    public void Act()
    {
        // The bounds are cumulative, so an arm's share is its bound less the one before: 25
        // percent for clicks on controls, 84 - 66 = 18 for taps and 3 for the last. The arm below
        // 87 presses a game key without releasing it, and the pointer button may stay down as
        // well, so later actions can run with them held.
        Action act = random.Next(100) switch
        {
            < 25 => () => Click(SomeControl()),
            < 40 => () => Click(Somewhere()),
            < 55 => () => Input.QueuePointerMove(Somewhere()),
            < 62 => () => Input.QueuePointerButton(!Input.IsPointerHeld),
            < 66 => () => Input.QueueWheel(new Vector2(0, random.Next(-9, 10))),
            < 84 => Tap,
            < 87 => () => Input.QueueKeyDown(OneOf(GameKeys)),
            < 93 => () => Array.ForEach([.. OneOf(Texts).EnumerateRunes()], rune => Input.QueueText(rune.ToString())),
            < 94 => () => game.Host.Clipboard = OneOf(Texts) + "\r\n\0\ud83e",
            < 95 => () => game.Engine.Application.SetFocus(game.Engine.Application.IsPaused),
            < 97 => () => game.Engine.Screen.Resize(OneOf(Sides), OneOf(Sides)),
            _ => () => game.Engine.Screen.Resize(random.Next(400, 2000), random.Next(400, 2000)),
        };
        act();
        // Runs 0 to 11 frames; with 0, the next action falls into the same frame.
        game.Step(random.Next(12));
    }

    /// <summary>Leaves the window as a sensible player would find it.</summary>
    public void LetGo()
    {
        Input.QueuePointerButton(isDown: false);
        // Releases all keys, since Act keeps no record of those it left down.
        Array.ForEach(Keys, Input.QueueKeyUp);
        game.Engine.Application.SetFocus(true);
        game.Engine.Screen.Resize(1280, 720);
        game.Run(1);
    }

    /// <summary>
    /// A click on an exit goes through once in twenty tries. The extra random number is drawn only
    /// when the point is an exit.
    /// </summary>
    private void Click(Vector2 point)
    {
        // Or no screen would last longer than a few clicks.
        if (IsExit(point) && random.Next(20) > 0)
            return;

        Input.QueuePointerMove(point);
        // One click in five is doubled. Press and release are queued with no frame between them.
        for (var clicks = random.Next(5) == 0 ? 2 : 1; clicks > 0; clicks--)
        {
            Input.QueuePointerButton(isDown: true);
            Input.QueuePointerButton(isDown: false);
        }
    }

    /// <summary>
    /// Judges by the topmost thing under the point and the nearest button above it in the tree.
    /// "Close" does not count on the main menu.
    /// </summary>
    private bool IsExit(Vector2 point) =>
        game.Engine.EventSystem.Raycast(point)?.FindInParents<Button>() is { } button
        && Exits.Contains(button.Object.Name)
        && !(button.Object.Name == "Close" && game.Screen == GUIState.mainMenu);

    private void Tap()
    {
        var key = OneOf(random.Next(2) == 0 ? Keys : GameKeys);
        // None is listed twice, so half of the taps carry no modifier.
        Input.QueueKeyDown(key, OneOf([KeyModifiers.None, KeyModifiers.None, KeyModifiers.Shift, KeyModifiers.Control]));
        Input.QueueKeyUp(key);
    }

    /// <summary>
    /// Keeps only centres where a raycast meets something that can be pressed, which drops controls
    /// hidden under inert covers. If none are left, any point will do.
    /// </summary>
    private Vector2 SomeControl() =>
        game.Visible<Component>().Where(component => component is IPressHandler).Select(UIDriver.CenterOf)
            .Where(point => game.Engine.EventSystem.Raycast(point)?.FindInParents<IPressHandler>() is not null)
            .ToArray() is [_, ..] points ? OneOf(points) : Somewhere();

    /// <summary>
    /// Each axis runs from -0.1 to 1.1 of the screen, so some points lie outside the window.
    /// </summary>
    private Vector2 Somewhere() => (new Vector2(random.NextSingle(), random.NextSingle()) * 1.2f - new Vector2(0.1f))
        * game.Engine.Screen.Size;

    private T OneOf<T>(T[] choices) => choices[random.Next(choices.Length)];
}
