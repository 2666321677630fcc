namespace Lumenfold;

/// <summary>A menu that needs no arguments to show.</summary>
public abstract class SimpleMenu<T> : Menu<T>
    where T : SimpleMenu<T>
{
    public static void Show() => Open();

    /// <summary>Closes the menu if it is open. Callers hide it just in case.</summary>
    public static void Hide()
    {
        if (Instance is { } menu && MenuManager.Instance.Menus.Contains(menu))
            Close();
    }
}
