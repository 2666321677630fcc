namespace Lumenfold;

/// <summary>A menu that is opened and closed through its class. Its one object is made when it first opens, and kept.</summary>
public abstract class Menu<T> : Menu
    where T : Menu<T>
{
    private static readonly PerRun<T?> instance = new();

    /// <summary>Null until the menu has been opened once.</summary>
    public static T? Instance => instance.Value.IfAlive();

    public static bool IsOpen => Instance is { Object.ActiveSelf: true };

    /// <summary>Puts the menu on the stack, unless it is there already.</summary>
    /// <param name="preload">Keeps the opening from the listeners.</param>
    public static T Open(bool preload = false)
    {
        var manager = MenuManager.Instance;
        var menu = Instance ?? manager.CreateInstance<T>();
        if (manager.Menus.Contains(menu))
            return menu;

        menu.Object.SetActive(true);
        menu.selectedObject = Host.Selection.Selected;
        manager.OpenMenu(menu, preload);
        return menu;
    }

    public static void Close(bool preload = false) => CloseDelayed(0, preload);

    public static void CloseDelayed(int frameDelay, bool preload = false)
    {
        if (Instance is { } menu)
            MenuManager.Instance.CloseMenuDelayed(menu, frameDelay, preload);
        else
            Log.Error("No menu of type " + typeof(T).Name + " currently opened");
    }

    public override void OnBackPressed() => Close();

    public override void OnAfterInitialized(bool preload)
    {
    }

    /// <summary>Makes up and down go round the shown, interactable buttons under an object.</summary>
    protected static void UpdateButtonNavigation(SceneObject? buttonGroupParent)
    {
        if (buttonGroupParent?.GetAllInChildren<Button>() is { } buttons)
            Navigation.LinkInRing(buttons.FindAll(button => button is { Interactable: true, TakesFocus: true }));
        else
            Log.Error("The variable {0} has not been assigned. Cannot update button navigation.", nameof(buttonGroupParent));
    }

    protected override void OnCreate() => instance.Value = (T)this;

    /// <summary>Keeps the focus in the top menu, also when the control that had it has gone.</summary>
    protected override void OnFrame()
    {
        if (MenuManager.IfPresent?.TopMenu != this)
            return;

        if (Host.Selection.Selected is null)
            Host.Selection.Select(selectedObject is { ActiveInHierarchy: true } ? selectedObject : FirstControl());

        selectedObject = Host.Selection.Selected;
    }

    private SceneObject FirstControl() =>
        Object.GetAllInChildren<Selectable>().Find(control => control.CanTakeFocus)?.Object ?? Object;
}
