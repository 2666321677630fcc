namespace Lumenfold;

// Opening and closing, and what that does to the menus beneath.
public sealed partial class MenuManager
{
    public void OpenMenu(Menu instance, bool preload = false)
    {
        if (menuStack.Contains(instance))
            return;

        ClearTheWay(instance);
        var underlying = TopMenu;
        if (instance.disableMenusUnderneath)
            LockMenusUnder(instance);

        PlaceCanvas(instance, underlying);
        menuStack.Push(instance);
        HandleStackChanged();
        FocusFirstControl(instance);
        Host.Display.CursorVisible = instance.showCursor;
        instance.OnAfterInitialized(preload);
        if (!preload)
            OnMenuOpened.Raise(instance, underlying);
    }

    public void CloseMenu(Menu menu, bool preload = false)
    {
        ClearTheWay(menu);
        if (menuStack.Count == 0)
        {
            Log.Error("{0} cannot be closed because menu stack is empty", menu.GetType().Name);
        }
        else if (menu != TopMenu)
        {
            Log.Error("{0} cannot be closed because it is not on top of stack", menu.GetType().Name);
        }
        else
        {
            CloseTopMenu(preload);
            Host.Display.CursorVisible = TopMenu?.showCursor ?? false;
        }
    }

    public void CloseTopMenu(bool preload = false)
    {
        var closed = menuStack.Pop();
        HandleStackChanged();
        if (!preload)
            OnMenuClosed.Raise(closed, TopMenu);

        closed.Object.SetActive(false);
        if (closed.disableMenusUnderneath)
            UnlockMenus();
    }

    /// <summary>Closes a menu some frames from now, or with a delay of 0 at once.</summary>
    public void CloseMenuDelayed(Menu menu, int frameDelay, bool preload = false)
    {
        if (frameDelay <= 0)
        {
            CloseMenu(menu, preload);
            return;
        }

        // A press in the meantime could open another menu over this one, which would then stay for good.
        Host.Selection.SpendInput(frameDelay);
        After(Wait.Frames(frameDelay), () => CloseMenu(menu, preload));
    }

    private static void FocusFirstControl(Menu menu)
    {
        Host.Selection.Select(null);
        Host.Selection.Select(menu.firstSelected);
        if (menu.firstSelected is null)
            Log.Warning("{0}: no first selected object is set", menu);
        else if (Host.Selection.Selected is null)
            Log.Error("{0}: no object is selected", menu);
    }

    private void ClearTheWay(Menu menu)
    {
        if (TopMenu is { GivesWay: true } top && top != menu)
            CloseMenu(top);
    }

    /// <summary>From the top down to the first menu that locks those beneath it, and so shields them.</summary>
    private List<Menu> ExposedMenus()
    {
        List<Menu> menus = [.. menuStack];
        int shield = menus.FindIndex(menu => menu.disableMenusUnderneath);
        return shield < 0 ? menus : menus[..(shield + 1)];
    }

    private void LockMenusUnder(Menu opening)
    {
        foreach (var menu in ExposedMenus())
        {
            selectedObjectsStack.Push(Host.Selection.Selected);
            if (menu.Object.Get<CanvasGroup>() is { } group)
                (group.Alpha, group.Interactable) = (opening.alphaMenuUnderneath, false);
            else
                menu.Object.SetActive(false);
        }
    }

    private void UnlockMenus()
    {
        foreach (var menu in ExposedMenus())
        {
            if (menu.Object.Get<CanvasGroup>() is { } group)
                (group.Alpha, group.Interactable) = (1, true);
            else
                menu.Object.SetActive(true);

            // Of several saved controls the first, popped last, is the one that had the focus.
            if (selectedObjectsStack.TryPop(out var saved))
                Host.Selection.Select(saved);
        }
    }
}
