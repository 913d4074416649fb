using KelEngine.Platform;
using KelEngine.Platform.Input;
using KelEngine.Platform.Scenes;
using KelEngine.Platform.UI;

namespace Wildkin.Testing;

/// <summary>Uses the interface as a player does: by what is in sight, with real pointer and key events.</summary>
public static class UIDriver
{
    /// <summary>Whether a label in sight contains the text.</summary>
    public static bool Shows(this HeadlessEngine game, string text) => game.Texts().Any(shown => shown.Contains(text));

    public static IEnumerable<string> Texts(this HeadlessEngine game) => game.Labels().Select(label => label.Text);

    /// <summary>The labels that are on the screen and not faded out, even if something lies over them.</summary>
    public static IEnumerable<Label> Labels(this HeadlessEngine game) =>
        game.Visible<Label>().Where(label => label.Text.Length > 0 && label.Color.A > 0);

    public static IEnumerable<T> Visible<T>(this HeadlessEngine game) where T : Component => game.Engine.Scenes.Loaded
        .Append(game.Engine.Scenes.Persistent)
        .SelectMany(scene => scene.Roots)
        .SelectMany(root => root.FindAllInChildren<T>())
        .Where(component => component.IsRunning && IsInSight(component.Object, game.Engine.Screen));

    /// <summary>The texts in sight that are cut short, or that stick out of the screen although nothing scrolls them.</summary>
    public static IEnumerable<string> ClippedTexts(this HeadlessEngine game)
    {
        var screen = new Rect(-Vector2.One, game.Engine.Screen.Size + Vector2.One);
        return game.Labels()
            .Where(label => label.Object.FindInParents<Canvas>()!.RenderMode == RenderMode.Screen)
            .Where(label => label.Layout.IsCut || (label.Object.FindInParents<ScrollView>() is null && SticksOut(label)))
            .Select(label => label.Text);

        bool SticksOut(Label label) => label.RectTransform.ScreenRect.Intersect(screen) != label.RectTransform.ScreenRect;
    }

    /// <summary>The control that the pointer can reach and that has this object name or label, if there is one.</summary>
    public static Component? FindControl(this HeadlessEngine game, string labelOrName) => game.Visible<Component>()
        .Where(component => component is IPressHandler && IsCalled(component.Object, labelOrName))
        .FirstOrDefault(control =>
            game.Engine.EventSystem.Raycast(CenterOf(control))?.FindInParents<IPressHandler>() == (IPressHandler)control);

    /// <summary>Waits until the control can be reached, is enabled and stands still, then clicks it.</summary>
    public static void Click(this HeadlessEngine game, string labelOrName) => game.ClickAt(game.Locate(labelOrName));

    public static void Hover(this HeadlessEngine game, string labelOrName) => game.MovePointer(game.Locate(labelOrName));

    public static void ClickAt(this HeadlessEngine game, Vector2 point) => game.Drag(point, point);

    public static void Drag(this HeadlessEngine game, Vector2 from, Vector2 to)
    {
        game.PointerDown(from);
        game.Engine.Input.QueuePointerMove(to);
        game.PointerUp();
    }

    public static void MovePointer(this HeadlessEngine game, Vector2 point)
    {
        game.Engine.Input.QueuePointerMove(point);
        game.Step();
    }

    public static void PointerDown(this HeadlessEngine game, Vector2 point)
    {
        game.Engine.Input.QueuePointerMove(point);
        game.Engine.Input.QueuePointerButton(isDown: true);
        game.Step();
    }

    public static void PointerUp(this HeadlessEngine game)
    {
        game.Engine.Input.QueuePointerButton(isDown: false);
        game.Step();
    }

    public static void Press(this HeadlessEngine game, Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        game.Engine.Input.QueueKeyDown(key, modifiers);
        game.Engine.Input.QueueKeyUp(key);
        game.Step();
    }

    /// <summary>Types into whichever field has the keyboard.</summary>
    public static void Type(this HeadlessEngine game, string text)
    {
        foreach (var character in text.EnumerateRunes())
            game.Engine.Input.QueueText(character.ToString());
        game.Step();
    }

    /// <summary>Clicks a text field, known by its placeholder, and types over what it holds.</summary>
    public static void Fill(this HeadlessEngine game, string field, string text)
    {
        game.Click(field);
        game.Press(Key.A, KeyModifiers.Control);
        game.Press(Key.Delete);
        game.Type(text);
    }

    /// <summary>Waits for a control as <see cref="Click"/> does, and gives its centre.</summary>
    public static Vector2 Locate(this HeadlessEngine game, string labelOrName)
    {
        Vector2? center = null;
        game.WaitUntil($"\"{labelOrName}\" can be clicked", () =>
        {
            var former = center;
            center = game.FindControl(labelOrName) is { } control and not Selectable { IsInteractable: false }
                ? CenterOf(control)
                : null;
            return center is not null && center == former;
        });
        return center!.Value;
    }

    public static Vector2 CenterOf(Component component) => component.Object.Get<RectTransform>().ScreenRect.Center;

    private static bool IsCalled(SceneObject control, string labelOrName) =>
        control.Name == labelOrName || control.FindAllInChildren<Label>().Exists(label => label.Text == labelOrName);

    private static bool IsInSight(SceneObject target, Screen screen)
    {
        if (target.FindInParents<Canvas>() is not { IsRunning: true } || target.Find<RectTransform>() is not { } rect)
            return false;

        var seen = rect.ScreenRect.Intersect(new Rect(Vector2.Zero, screen.Size));
        for (var node = target.Transform; node is not null; node = node.Parent)
        {
            if (node.Object.Find<CanvasGroup>() is { Alpha: <= 0 })
                return false;
            if (node.Object.Find<RectTransform>() is { ClipsChildren: true } clipper)
                seen = seen.Intersect(clipper.ScreenRect);
        }

        return seen.Width > 0 && seen.Height > 0;
    }
}
