namespace Lumenfold;

/// <summary>A canvas on the <see cref="MenuManager"/>'s stack. Menus derive from <see cref="Menu{T}"/>.</summary>
public abstract class Menu : Component
{
    /// <summary>Whether the menus beneath are dimmed and locked while this one is open.</summary>
    public bool disableMenusUnderneath = true;

    public float alphaMenuUnderneath = 1;
    public SceneObject? firstSelected;
    public bool showCursor = true;
    public TargetCamera targetCamera = TargetCamera.MainGameCamera;

    /// <summary>Draws the menu into the mirror's picture, in place of its target camera's.</summary>
    public bool renderInScreen;

    /// <summary>Draws the menu through the camera of the menu beneath.</summary>
    public bool preservePreviousCamera;

    /// <summary>The control that last had the focus.</summary>
    public SceneObject? selectedObject;

    public enum TargetCamera
    {
        MainMenuCamera,
        MainGameCamera,
        MonitorCloseUp,
        Camera3,
        Camera4,
        Camera5,
        Camera6,
        Camera7,
        Camera8,
        Camera9,
    }

    public Canvas Canvas => field ??= Object.GetInChildren<Canvas>(includeInactive: true)!;

    /// <summary>
    /// Whether it closes when another menu opens, or one beneath it closes. Only the top menu can close, so one that the
    /// game runs on behind must not stand in the way of the others' timers and loads.
    /// </summary>
    public virtual bool GivesWay => false;

    public abstract void OnBackPressed();

    /// <summary>The place to fill the menu: it is on the stack and has the focus.</summary>
    public abstract void OnAfterInitialized(bool preload);
}
