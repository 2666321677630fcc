/*
 * Builds the yes-or-no dialog and the text entry dialog. Each stores its labels, buttons and other
 * controls in its menu's fields, and binds its buttons to that menu's methods.
 */
using static Lumenfold.Kit;

namespace Lumenfold;

public static class DialogTemplates
{
    public static SceneObject YesNo()
    {
        var menu = new YesNoMenu();
        // The yes button is stored twice, as confirmButton and as firstSelected, so the selection
        // starts on yes.
        return Dialog(
            menu,
            Paragraph(style: Theme.LeadType).Padded(new Edges(0, 12)).Out(out menu.localizedText),
            ProgressBar().Out(out menu.countdown),
            Row(
                Button("MENU_NO", menu.OnNoPressed).Wide().Out(out menu.cancelButton),
                Button("MENU_YES", menu.OnYesPressed).Wide().Out(out menu.confirmButton).As(out menu.firstSelected)));
    }

    public static SceneObject TextInput()
    {
        var menu = new TextInputMenu();
        // The field must come before the spelling keys: arguments are evaluated in order, and
        // SpellingKeys reads menu.inputField, which the line above it sets.
        return Dialog(
            menu,
            Paragraph(TextInputMenu.DefaultTitle, Theme.LeadType).Out(out menu.labelText),
            Field().Out(out menu.inputField),
            SpellingKeys(menu.inputField),
            Row(
                Button(TextInputMenu.DefaultCancelText, menu.OnCancelPressed).Wide().Out(out menu.cancelText),
                Button(TextInputMenu.DefaultConfirmText, menu.OnConfirmPressed).Wide().Out(out menu.confirmText)));
    }

    /// <summary>They tell a gamepad's player what its directions do, and a pointer can click them.</summary>
    private static SceneObject SpellingKeys(InputField field)
    {
        return Row(
            Icon(Icons.Gamepad, 28).Tinted(Theme.Muted).Padded(new Edges(0, 0, 8, 0)),
            Key(Icons.Left, MoveDirection.Left),
            Note("SPELL_REMOVE").Wide(),
            Key(Icons.Up, MoveDirection.Up),
            Key(Icons.Down, MoveDirection.Down),
            Note("SPELL_TURN").Wide(),
            Key(Icons.Right, MoveDirection.Right),
            Note("SPELL_ADD")).Spaced(Theme.SmallGap);

        // A click spells with the given direction, not with the arrow's picture, so the two
        // arguments must agree with each other and with the note beside the key.
        SceneObject Key(Sprite arrow, MoveDirection direction) =>
            IconButton(arrow, () => field.Spell(direction)).Backed(Theme.Surface);
    }
}
