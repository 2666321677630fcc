/*
 * Builds the controls menu with a page per input player, the prompt that asks for a press on the
 * title screen, and the dialogs for assigning a gamepad and for remapping steps. A player's id
 * runs through all the parts of a page, so that its buttons, dropdown and glyphs act on that
 * player alone. The builders store the controls that a menu must update in the menu's own fields.
 */
using static Lumenfold.Kit;

namespace Lumenfold;

/// <summary>The controls menu, its two dialogs, and the prompt over the title.</summary>
public static class ControlsTemplates
{
    private const float GlyphHeight = 28;

    public static SceneObject Controls()
    {
        var menu = new ControlsMenu();

        // The players go by their ids, as on the name tags of their figures.
        var pages = Host.Input.Players.Select(player =>
            (NumberText.Format("CONTROLS_PLAYER_{0}", player.Id), PlayerPage(menu, player)));
        return Page(menu, "MENU_CONTROLS", Tabs([.. pages]));
    }

    public static SceneObject Detection()
    {
        // Clear of the title menu, which takes the left of a wide screen and the foot of a tall one.
        var besideMenu = Box().Wide().Padded(new Edges(520, 0, 0, 40)).Anchored(Anchors.Bottom);
        var aboveMenu = Box().Wide().Padded(new Edges(0, 48)).Anchored(Anchors.Top);
        // The prompt begins under besideMenu, and the reparenter holds both boxes so that it can
        // move it when the orientation changes. Both must therefore be in the overlay, even though
        // one is empty at a time.
        var prompt = Chip(Beckoning("»"), Text("CONTROLS_PRESS_ANY", Theme.EntryType), Beckoning("«"))
            .Spaced(Theme.Gap)
            .Padded(new Edges(28, 14))
            .With(new OrientationReparenter { LandscapeParent = besideMenu, PortraitParent = aboveMenu });
        return Overlay(new ControllerDetectionPrompt(), besideMenu.WithChildren(prompt), aboveMenu)
            .Adjust<PlayAudioUIMenu>(sounds => sounds.sfxCloseEventRef = Sounds.MenuSubmit);

        static SceneObject Beckoning(string sign) =>
            Text(sign, Theme.EntryType).Tinted(Theme.Mint).With(new TextAlphaPulse { frequency = 5 });
    }

    public static SceneObject Assignment()
    {
        // The new gamepad takes the place of the player's old one.
        var menu = new ControllerAssignmentPrompt { clearAllControllers = true };
        return Dialog(
            menu,
            Row(Icon(Icons.Gamepad, 84).Tinted(Theme.Mint)).Centred(),
            Paragraph("CONTROLS_ASSIGN_PROMPT", Theme.LeadType).Centred().Out(out menu.promptText),
            Hints(BackHint("MENU_CANCEL")));
    }

    public static SceneObject Reassignment()
    {
        // The order carries meaning: captions, pictures and answerImages are matched by position,
        // so index 0 is left and index 3 is up. Reordering this array changes which direction an
        // index of answerImages stands for.
        string[] directions =
        [
            ReassignInputMenu.locKeyLeft, ReassignInputMenu.locKeyRight,
            ReassignInputMenu.locKeyDown, ReassignInputMenu.locKeyUp,
        ];
        // The icons are put into an array at once because they are used twice. A lazy query would
        // make a second set when the row is built, and answerImages would point at icons that are
        // not on the screen.
        SceneObject[] answers = [.. directions.Select(_ => Icon(null, 40).Tinted(Theme.Mint))];
        var menu = new ReassignInputMenu { answerImages = [.. answers.Select(answer => answer.Require<Image>())] };
        // The cancel hint can be clicked but takes no focus, so a press meant as an answer does
        // not reach it as the selected control.
        return Dialog(
            menu,
            Paragraph("CONTROLS_REMAP_PROMPT").Centred(),
            Text(style: Theme.DisplayType).Centred().Out(out menu.textComponent),
            Row(directions.Zip(answers, Slot)).Spaced(Theme.SmallGap),
            Hints(Hint(Actions.Pause, "MENU_CANCEL").With(new Button { TakesFocus = false }, new CloseParentMenuButton())));

        static SceneObject Slot(string key, SceneObject answer) =>
            Card(answer, Caption(key)).Padded(new Edges(4, 14)).Centred().Wide();
    }

    private static SceneObject PlayerPage(ControlsMenu menu, InputPlayer player) => List(
        KeyboardLayout(menu, player),
        GamepadChoice(menu, player.Id),
        Split(
            GamepadButton("CONTROLS_REMAP", menu.OpenReassignInputPrompt, player.Id),
            GamepadButton("CONTROLS_RESTORE", menu.RestoreDefaultBindings, player.Id)).Spaced(Theme.SmallGap),
        BindingTable(player));

    private static SceneObject KeyboardLayout(ControlsMenu menu, InputPlayer player)
    {
        // A player without a keyboard gets a note of a control's height instead, and no entry in
        // menu.layoutDropdowns.
        if (!player.HasKeyboard)
            return Note("CONTROLS_GAMEPAD_ONLY").Sized(Extent.Fill, Theme.ControlHeight).Padded(new Edges(20, 0));

        string[] layouts = ["CONTROLS_LAYOUT_0", "CONTROLS_LAYOUT_1", "CONTROLS_LAYOUT_2"];
        return Dropdown("CONTROLS_KEYBOARD", layouts).Adjust<Dropdown>(dropdown =>
        {
            // Stored by player id, so that the menu can reach the dropdown of a given player.
            menu.layoutDropdowns[player.Id] = dropdown;
            dropdown.Changed.Add(layout => menu.ChooseKeyboardLayout(player.Id, layout));
        });
    }

    private static SceneObject GamepadChoice(ControlsMenu menu, int playerId)
    {
        var name = Text().Wide().Aligned(Anchors.Right).Tinted(Theme.Mint).Out(out Label label);
        // The same label is given twice: as the text to fill in, and as the behaviour that the
        // component switches.
        return Setting(new Button(), "CONTROLS_ASSIGN", name, Icon(Icons.Gamepad, 28))
            .With(new ShowIfJoystickAssigned { playerId = playerId, textComponent = label, behaviours = [label] })
            .OnClick(() => menu.AssignController(playerId));
    }

    /// <summary>
    /// Wraps an action that takes a player id into a click without arguments, so that the menu's
    /// methods can be passed by name.
    /// </summary>
    private static SceneObject GamepadButton(string key, Action<int> action, int playerId) =>
        Button(key, () => action(playerId)).Wide().With(new InteractableIfJoystickAssigned { playerId = playerId });

    private static SceneObject BindingTable(InputPlayer player)
    {
        (string, Side)[] steps =
        [
            (Actions.MoveHorizontal, Side.Negative), (Actions.MoveHorizontal, Side.Positive),
            (Actions.MoveLateral, Side.Negative), (Actions.MoveLateral, Side.Positive),
        ];
        // The tempo line depends on a gameplay flag, while the others have no such condition.
        return Column(
            Line("CONTROLS_STEP", steps),
            Line("CONTROLS_JOIN", (Actions.DropInOut, Side.Positive)),
            Line("CONTROLS_TEMPO", (Actions.ChangeTempo, Side.Negative), (Actions.ChangeTempo, Side.Positive))
                .With(new SetActiveWithFlag { flag = GameplayFlag.TempoModeUnlocked }),
            Line("CONTROLS_PAUSE", (Actions.Pause, Side.Positive))).Spaced(Theme.Gap).Padded(new Edges(20, 20, 20, 0));

        // Without a keyboard the first cell is empty but keeps its width of 264, so the gamepad
        // column stays in line. The longest line has four glyphs: at 28 wide each, with three gaps
        // of 5, they take 127 of the gamepad cell's 130.
        SceneObject Line(string key, params (string Action, Side Side)[] sides) => Row(
            Note(key).Wide(),
            Glyphs(ControllerKind.Keyboard, player.HasKeyboard ? sides : []).Sized(264, GlyphHeight),
            Glyphs(ControllerKind.Gamepad, sides).Sized(130, GlyphHeight));

        // The icons start without a picture; BindingGlyph is told the player, device, action and
        // side that determine it.
        SceneObject Glyphs(ControllerKind kind, (string Action, Side Side)[] sides) =>
            Row(sides.Select(each => Icon(null, GlyphHeight).With(new BindingGlyph(player.Id, kind, each.Action, each.Side))))
                .Spaced(5);
    }
}
