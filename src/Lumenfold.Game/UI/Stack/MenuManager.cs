namespace Lumenfold;

/// <summary>Keeps the open menus on a stack, and turns "Cancel" and "Pause" into the top menu's back action.</summary>
public sealed partial class MenuManager : Singleton<MenuManager>
{
    /// <summary>The opened menu, and the one that was on top before.</summary>
    public static readonly Signal<Menu, Menu?> OnMenuOpened = new();

    /// <summary>The closed menu, which is still active, and the new top.</summary>
    public static readonly Signal<Menu, Menu?> OnMenuClosed = new();

    public bool showMenuOnCreation = true;
    public required IReadOnlyList<MenuTemplate> menuTemplates;

    private readonly Stack<Menu> menuStack = new();
    private readonly Stack<SceneObject?> selectedObjectsStack = new();
    private InputPlayer[] inputPlayers = [];

    /// <summary>The open menus, from the top down.</summary>
    public IReadOnlyCollection<Menu> Menus => menuStack;

    public Menu? TopMenu => menuStack.TryPeek(out var top) ? top : null;

    /// <exception cref="InvalidOperationException">The scene has no template of the menu.</exception>
    public MenuTemplate GetTemplate<T>()
        where T : Menu<T> =>
        menuTemplates.OfType<MenuTemplate<T>>().FirstOrDefault()
        ?? throw new InvalidOperationException($"No template of {typeof(T).Name} was found.");

    public T CreateInstance<T>()
        where T : Menu<T> =>
        GetTemplate<T>().Instantiate(Transform).Require<T>();

    public void PreloadAll()
    {
        foreach (var template in menuTemplates)
            template.PreLoad();
    }

    /// <summary>The back action as a player asks for it, which any load but a preview's refuses.</summary>
    public void PressBack()
    {
        bool isLoading = GameManager.IfPresent?.CurrentState == GameManager.GameState.loading;
        if ((!isLoading || LevelSelectMenu.IsOpen) && !Host.Selection.IsInputSpent)
            CancelPressed();
    }

    /// <summary>The back action: the top menu's, or without a menu the pause.</summary>
    public void CancelPressed()
    {
        if (TopMenu is not { } top)
        {
            PauseMenu.Show();
            GameManager.Instance.PauseGame();
        }
        else if (top.IsDestroyed)
        {
            Log.Info("Top of menuStack was null. Removing null top menu");
            menuStack.Pop();
            HandleStackChanged();
        }
        else
        {
            top.OnBackPressed();
        }
    }

    protected override void OnCreate()
    {
        Host.Display.CursorVisible = false;
        inputPlayers = [.. Host.Input.Players];
        UserNotificationHandler.IfPresent?.Clear();
        HandleStackChanged();
    }

    protected override void OnFirstFrame()
    {
        if (showMenuOnCreation)
        {
            MainMenu.Show();
            ControllerDetectionPrompt.Show(0, PlayerManager.Instance.AssignController);
        }
    }

    /// <remarks>
    /// The system player holds every device, so only its cancel counts: a pause button that no player holds pauses
    /// nobody's game.
    /// </remarks>
    protected override void OnFrame()
    {
        if (Host.Input.SystemPlayer[Actions.Cancel].WasPressed
            || Array.Exists(inputPlayers, static player => player[Actions.Cancel].WasPressed || player[Actions.Pause].WasPressed))
            PressBack();
    }

    private void HandleStackChanged()
    {
        // The press that opened or closed a menu must not act on the next one too.
        Host.Selection.SpendInput();

        // Outside the menus, a gamepad's cancel button is free for play.
        Host.Input.SystemPlayer.SetMapsEnabled(menuStack.Count > 0, MapCategory.Menu);
    }
}
