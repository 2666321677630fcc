namespace Lumenfold;

/// <summary>A question with two answers, or a notice with one.</summary>
public sealed class YesNoMenu : Menu<YesNoMenu>
{
    public LocalizedText localizedText = null!;
    public Button confirmButton = null!;
    public Button cancelButton = null!;

    /// <summary>Runs down while the question waits to cancel itself.</summary>
    public ProgressBar countdown = null!;

    private Action? onConfirm;
    private Action? onCancel;

    /// <param name="timer">The real seconds after which it cancels itself; 0 to wait without limit.</param>
    public static void Show(
        Action? onConfirmAction, string locaKey, Action? onCancelAction =
            null, float timer = 0, bool selectConfirm = true, bool confirmOnly = false)
    {
        var menu = Open();
        menu.cancelButton.Object.SetActive(!confirmOnly);
        menu.confirmButton.Navigation = menu.confirmButton.Navigation with { Left = confirmOnly ? null : menu.cancelButton };
        menu.confirmButton.Object.GetInChildren<LocalizedText>()?.Key = confirmOnly ? "MENU_OK" : "MENU_YES";
        if (locaKey.Length > 0)
            menu.localizedText.Key = locaKey;

        (menu.onConfirm, menu.onCancel) = (onConfirmAction, onCancelAction);
        menu.StopAllRoutines();
        menu.countdown.Object.SetActive(timer > 0);
        if (timer > 0)
            menu.StartRoutine(menu.CancelAfter(timer));

        (selectConfirm || confirmOnly ? menu.confirmButton : menu.cancelButton).Select();
    }

    /// <summary>The call-back runs once the dialog is off the stack, so it may open further menus.</summary>
    public static void Hide(bool result)
    {
        Instance?.StopAllRoutines();
        Close();
        (result ? Instance?.onConfirm : Instance?.onCancel)?.Invoke();
    }

    public void OnYesPressed() => Hide(true);

    public void OnNoPressed() => Hide(false);

    public override void OnBackPressed() => Hide(false);

    private IEnumerable<Wait> CancelAfter(float seconds)
    {
        for (float elapsed = 0; elapsed < seconds; elapsed += Time.UnscaledDelta)
        {
            countdown.Value = 1 - elapsed / seconds;
            yield return Wait.NextFrame;
        }

        Hide(false);
    }
}
