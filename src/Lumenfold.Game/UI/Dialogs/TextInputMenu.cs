namespace Lumenfold;

/// <summary>Asks for one line of text.</summary>
public sealed class TextInputMenu : Menu<TextInputMenu>
{
    public const string DefaultTitle = "MENU_ENTER_NAME";
    public const string DefaultConfirmText = "MENU_OK";
    public const string DefaultCancelText = "MENU_CANCEL";

    public LocalizedText labelText = null!;
    public InputField inputField = null!;
    public LocalizedText confirmText = null!;
    public LocalizedText cancelText = null!;

    private Action<string>? onConfirm;
    private Action? onCancelAction;

    /// <summary>
    /// Opens with a text in the field already, selected: the first key typed replaces it, and a confirmation without one
    /// answers with it.
    /// </summary>
    public static void Show(string placeholder, Action<string> onConfirmAction, Action? onCancelAction = null)
    {
        Show(DefaultTitle, onConfirmAction, onCancelAction, DefaultConfirmText, DefaultCancelText);
        Instance!.inputField.Text = placeholder;
        Instance.inputField.SelectAll();
    }

    /// <summary>Opens with other captions, which may be keys. The field keeps its text.</summary>
    public static void Show(
        string title, Action<string> onConfirmAction, Action? onCancelAction, string confirmText, string cancelText)
    {
        var menu = Open();
        (menu.onConfirm, menu.onCancelAction) = (onConfirmAction, onCancelAction);
        (menu.labelText.Key, menu.confirmText.Key, menu.cancelText.Key) = (title, confirmText, cancelText);
    }

    public void OnConfirmPressed()
    {
        if (inputField.Text.Length == 0)
            return;

        Close();
        onConfirm?.Invoke(inputField.Text);
    }

    public void OnCancelPressed() => OnBackPressed();

    public override void OnBackPressed()
    {
        Close();
        onCancelAction?.Invoke();
    }

    /// <summary>
    /// Enter on a keyboard ends the edit and answers, as a player who has typed a name expects. A gamepad's submit only
    /// leaves the field, since its directions were spelling, and goes to the confirmation.
    /// </summary>
    protected override void OnEnable() => Listen(inputField.EditEnded, _ =>
    {
        if (Host.Input.SystemPlayer.LastActiveController is Gamepad)
            confirmText.Object.GetInParents<Button>()?.Select();
        else
            OnConfirmPressed();
    });
}
