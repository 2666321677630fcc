namespace Lumenfold.Testing;

// Works the menus as a player does. A control is named by its text, or by that text's key.
public sealed partial class TestGame
{
    private static readonly (int Width, int Height)[] WindowSizes = [(960, 540), (1920, 1080), (720, 1280)];

    public Menu? TopMenu => MenuManager.Instance.TopMenu;

    /// <summary>Every text on the screen, from back to front.</summary>
    public IReadOnlyList<string> VisibleTexts => [.. ScreenAudit.Texts().Select(text => text.Label.Text)];

    /// <summary>The first text of the control that has the focus.</summary>
    public string? FocusedText => Host.Selection.Selected?.GetInChildren<Label>()?.Text;

    /// <summary>Moves the focus to a control of the top menu with the arrow keys, and presses Enter.</summary>
    public void Choose(string text)
    {
        Focus(text);
        Press(Key.Enter);
        RunFrames();
    }

    /// <summary>Moves the focus to a control of the top menu with the arrow keys, and fails if they do not lead there.</summary>
    public void Focus(string text)
    {
        RunFrames();
        var target = FindControl(text);
        foreach (var direction in RouteTo(target) ?? throw new InvalidOperationException($"No arrow keys lead to \"{text}\"."))
            Press(Enum.Parse<Key>(direction.ToString()));

        Assert.True(target.IsSelected, $"The focus went to \"{FocusedText}\", not to \"{text}\".");
    }

    /// <summary>Clicks a control of the top menu with the mouse, once the menu has come to rest.</summary>
    public void Click(string text)
    {
        RunUntilMenusRest();
        var control = FindControl(text);
        Headless.Input.Click(Vector2.Transform(control.Rect.Bounds.Center, control.Canvas!.ToScreen));
        RunFrames(3);
    }

    /// <summary>Presses Escape.</summary>
    public void Back()
    {
        Press(Key.Escape);
        RunFrames();
    }

    /// <summary>Gives wipes and entrances the time they take.</summary>
    public void RunUntilMenusRest() => RunSeconds(0.5);

    /// <summary>
    /// Fails if a text on the screen is cut, off the screen or on top of another, at any size or in any language.
    /// </summary>
    public void AssertTextsFit()
    {
        RunUntilMenusRest();
        var (width, height, chosen) = (Host.Display.Width, Host.Display.Height, Host.Localiser.Language);
        List<string> faults = [];
        var cases = Host.Localiser.Languages.SelectMany(_ => WindowSizes, (language, size) => (language, size));
        foreach (var (language, size) in cases)
        {
            Host.Localiser.Language = language;
            Host.Display.Resize(size.Width, size.Height);
            RunUntilMenusRest();
            faults.AddRange(ScreenAudit.Faults().Select(fault => $"{language} at {size.Width}x{size.Height}: {fault}"));
        }

        Host.Localiser.Language = chosen;
        Host.Display.Resize(width, height);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>The arrow keys that lead from the focus to a control; null when none do.</summary>
    public static List<MoveDirection>? RouteTo(Selectable target)
    {
        if (Host.Selection.Selected?.Get<Selectable>() is not { } start)
            return null;

        Dictionary<Selectable, List<MoveDirection>> routes = new() { [start] = [] };
        for (Queue<Selectable> frontier = new([start]); frontier.TryDequeue(out var from);)
        {
            foreach (var direction in Enum.GetValues<MoveDirection>())
            {
                bool changesValue =
                    from is Slider or Stepper or TabBar or InputField && direction is MoveDirection.Left or MoveDirection.Right;
                if (!changesValue && from.Neighbour(direction) is { IsActiveAndEnabled: true } next
                    && routes.TryAdd(next, [.. routes[from], direction]))
                    frontier.Enqueue(next);
            }
        }

        return routes.GetValueOrDefault(target);
    }

    private Selectable FindControl(string text)
    {
        // The last match is the frontmost: an entry of an open list, rather than its drop-down's caption.
        string shown = Host.Localiser[text];
        return TopMenu?.Object.GetAllInChildren<Label>()
            .Where(label => label.Text == shown)
            .Select(label => label.Object.GetInParents<Selectable>())
            .LastOrDefault(control => control is not null)
            ?? throw new InvalidOperationException(
                $"{TopMenu} has no control \"{shown}\". On screen: {string.Join(" | ", VisibleTexts)}");
    }
}
