/*
 * Finds its way through menus by what their controls are called. Controls lists the usable ones of
 * the top menu, KeyOf names them, and Choose walks the selection to one and presses Enter.
 * PressAControl uses this to favour what was pressed least, and FindTheTitle to leave any place
 * step by step.
 */
namespace Lumenfold.Fault.Tests;

// Input with an aim: a control of the top menu, or the title screen.
internal sealed partial class Monkey
{
    // A request may take half a minute to fail.
    private const double LongestWayToTitle = 90;

    private static readonly string[] WaysOut = ["MENU_QUIT_TO_TITLE", "MENU_BACK_TO_LEVEL_SELECT", "EDITOR_QUIT"];

    /// <summary>
    /// Menu, state and level can change at different moments, so all three have to agree before the
    /// search ends.
    /// </summary>
    private bool IsAtTitle => Game.TopMenu is MainMenu
        && Game.Manager is { CurrentState: GameManager.GameState.titlescreen, CurrentLevelId: LevelIds.Title };

    /// <summary>Goes to the title screen with the keyboard, as a calm player would, and fails if there is no way.</summary>
    public void FindTheTitle()
    {
        LetGo();
        Host.Display.Resize(1280, 720);
        Tell("Looking for the title");
        // MENU_YES is pressed only in the round after a way out was chosen, or after another
        // MENU_YES. A question that turns up otherwise is answered with Escape.
        bool isLeaving = false;
        Pass(10);
        for (double deadline = Time.Real + LongestWayToTitle; !IsAtTitle; Pass(20))
        {
            if (Time.Real > deadline)
                Assert.Fail($"No way to the title from {Game.TopMenu} in {Game.Manager.CurrentLevelId}.");

            var controls = Controls();
            var wayOut = controls.Find(
                control => WaysOut.Contains(KeyOf(control)) || (isLeaving && KeyOf(control) == "MENU_YES"));
            if (wayOut is not null)
                Choose(wayOut);
            else
                Tap(Game.TopMenu is ControllerDetectionPrompt or LevelEditorTimelineLengthMenu ? Key.Enter : Key.Escape);

            isLeaving = wayOut is not null;
        }

        Game.RunUntilSettled();
    }

    /// <summary>Goes to the title screen, and from there through those of some controls that are on offer.</summary>
    public void Enter(params string[] keys)
    {
        FindTheTitle();
        foreach (string key in keys)
        {
            // A key that no usable control bears is passed over without failing.
            Choose(key);
            Pass(3);
        }
    }

    private static string KeyOf(Selectable control) =>
        control.Object.GetInChildren<LocalizedText>()?.Key
        ?? string.Concat(control.Object.GetAllInChildren<Label>().Select(label => label.Text));

    private List<Selectable> Controls() =>
        Game.TopMenu?.Object.GetAllInChildren<Selectable>().FindAll(control => control.IsUsable) ?? [];

    private void PressAControl()
    {
        if (Controls() is not [_, ..] controls)
        {
            Navigate();
            return;
        }

        // Three draws, of which the least pressed wins: with tallies of 5, 0 and 2 it takes the
        // second. Chance still plays a part, so no control is shut out.
        var control = Enumerable.Range(0, 3).Select(_ => Random.Pick(controls))
            .MinBy(each => pressed.GetValueOrDefault(NameOf(each)))!;
        pressed[NameOf(control)] = pressed.GetValueOrDefault(NameOf(control)) + 1;
        var spot = Vector2.Transform(control.Rect.Bounds.Center, control.Canvas!.ToScreen);
        Tell($"Aim at {NameOf(control)}");
        Random.DoOneOf((4, () => Choose(control)), (1, () => Input.Click(spot)), (1, () => Input.Swipe(spot, spot)));

        // Reads the top menu at the time of the call, so it has to be used before the press, which
        // may close that menu.
        string NameOf(Selectable each) => $"{Game.TopMenu!.GetType().Name}: {KeyOf(each)}";
    }

    private void Choose(string key)
    {
        if (Controls().Find(control => KeyOf(control) == key) is { } found)
            Choose(found);
    }

    private void Choose(Selectable control)
    {
        foreach (var direction in TestGame.RouteTo(control) ?? [])
        {
            // Each step gets a frame of its own before the next. Direction names must also be
            // names of keys, or Parse throws.
            Input.Tap(Enum.Parse<Key>(direction.ToString()));
            Pass(1);
        }

        Tap(Key.Enter);
    }
}
