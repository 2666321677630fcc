using static Lumenfold.Kit;

namespace Lumenfold;

public static class DialogTemplates
{
    public static SceneObject YesNo()
    {
        var menu = new YesNoMenu();
        return Dialog(
            menu,
            Paragraph(style: Theme.LeadType).Padded(new Edges(0, 12)).Out(out menu.localizedText),
            ProgressBar().Out(out menu.countdown),
            Row(
                Button("MENU_NO", menu.OnNoPressed).Wide().Out(out menu.cancelButton),
                Button("MENU_YES", menu.OnYesPressed).Wide().Out(out menu.confirmButton)));
    }

    public static SceneObject TextInput()
    {
        var menu = new TextInputMenu();
        return Dialog(
            menu,
            Paragraph(TextInputMenu.DefaultTitle, Theme.LeadType).Out(out menu.labelText),
            Field().Out(out menu.inputField),
            Row(
                Button(TextInputMenu.DefaultCancelText, menu.OnCancelPressed).Wide().Out(out menu.cancelText),
                Button(TextInputMenu.DefaultConfirmText, menu.OnConfirmPressed).Wide().Out(out menu.confirmText)));
    }
}
