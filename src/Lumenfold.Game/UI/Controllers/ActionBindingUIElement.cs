namespace Lumenfold;

/// <summary>
/// Shows the key or button that a player presses for an action, and follows them from controller to controller.
/// </summary>
public sealed class ActionBindingUIElement : Component
{
    public required Image imageElement;

    /// <summary>Shows what must be held as well. Its object is inactive for a binding without a modifier.</summary>
    public Image? modifierElement;

    public int playerId;
    public string actionName = "";

    /// <summary>The side of the action, such as "Move Left"; empty for either.</summary>
    public string descriptiveName = "";

    public bool showKeyboardKeysOnly = true;

    private InputAction? action;
    private (Controller? Controller, int Layout) shownFor;

    public bool ShowKeyboardKeysOnly => showKeyboardKeysOnly;

    private (Controller?, int) PlayersChoice =>
        (Host.Input.Players[playerId].LastActiveController, Host.Input.Players[playerId].KeyboardLayout);

    /// <summary>Turns to one side of an action of a player.</summary>
    public void Init(InputPlayer player, int actionId, string sideName)
    {
        (playerId, action, descriptiveName) = (player.Id, Host.Input.FindAction(actionId), sideName);
        UpdateUISprite();
    }

    protected override void OnCreate() => action = Host.Input.FindAction(actionName);

    protected override void OnEnable()
    {
        Listen(Host.Input.ControllerConnected, Input_ControllerConnectedEvent);
        UpdateUISprite();
    }

    protected override void OnFrame()
    {
        if (shownFor != PlayersChoice)
            UpdateUISprite();
    }

    private void Input_ControllerConnectedEvent(Controller controller) => UpdateUISprite();

    private void UpdateUISprite()
    {
        shownFor = PlayersChoice;
        if (action is null)
            return;

        imageElement.Sprite = SpriteOf(modifier: false);
        modifierElement?.Sprite = SpriteOf(modifier: true);
        modifierElement?.Object.SetActive(modifierElement.Sprite is not null);

        Sprite? SpriteOf(bool modifier) => MenuManager.Instance.GetSpriteByAction(
            playerId, action.Id, descriptiveName, skipDisabledMaps: false, showKeyboardKeysOnly, modifier);
    }
}
