namespace Lumenfold;

/// <summary>Asks for one press after another on a player's gamepad, and binds each to the next side of an action.</summary>
public sealed class ReassignInputMenu : Menu<ReassignInputMenu>
{
    public const string locKeyLeft = "MENU_DIR_LEFT";
    public const string locKeyRight = "MENU_DIR_RIGHT";
    public const string locKeyUp = "MENU_DIR_UP";
    public const string locKeyDown = "MENU_DIR_DOWN";

    /// <summary>How long the gamepad must be left alone before the next question, so that one push never answers two.</summary>
    private const double QuietSeconds = 0.3;

    public Label textComponent = null!;

    /// <summary>Show the answers so far.</summary>
    public IReadOnlyList<Image> answerImages = [];

    private readonly InputMapper inputMapper = new() { Timeout = 5 };
    private Gamepad selectedController = null!;
    private ControlMap selectedMap = null!;
    private IReadOnlyList<int> assignableActionIds = [];
    private int actionIdIndex;

    private bool IsControllerAtRest =>
        !selectedController.AnyButtonHeld && Time.Real - selectedController.LastChangeTime > QuietSeconds;

    /// <summary>Does nothing for a player without a gamepad.</summary>
    /// <param name="actionIds">The actions to ask for: the negative side at even places, the positive at odd ones.</param>
    public static void Show(int playerId, int mapCategoryId, IReadOnlyList<int> actionIds)
    {
        var player = Host.Input.Players[playerId];
        if (actionIds.Count == 0 || player.Gamepad is not { } gamepad
            || player.GetMap(gamepad.Kind, mapCategoryId) is not { } map)
            return;

        var menu = Open();
        (menu.selectedController, menu.selectedMap, menu.assignableActionIds, menu.actionIdIndex) = (gamepad, map, actionIds, 0);
        menu.textComponent.Text = "";
        foreach (var image in menu.answerImages)
            image.Sprite = null;

        // The buttons that are being bound must not work the menus. Pause is always on, and still leads out.
        PlayerManager.Instance.SetAllPlayerControlMaps(false, MapCategory.Menu);
        Host.Input.SystemPlayer.SetMapsEnabled(false, MapCategory.Menu);
    }

    public static void Hide()
    {
        PlayerManager.Instance.SetAllPlayerControlMaps(true, MapCategory.Menu);
        Close();
    }

    public override void OnBackPressed() => Hide();

    protected override void OnEnable()
    {
        Listen(Host.Input.ControllerDisconnected, _ => Hide());
        Listen(inputMapper.InputMapped, HandleInputMapped);
    }

    protected override void OnDisable() => inputMapper.Stop();

    protected override void OnFrame()
    {
        base.OnFrame();
        inputMapper.Listen();
        if (actionIdIndex >= assignableActionIds.Count)
            Hide();
        else if (inputMapper.IsIdle && IsControllerAtRest)
            UpdateUI(UpdateContext());
    }

    private InputMapper.Request UpdateContext()
    {
        var action = Host.Input.FindAction(assignableActionIds[actionIdIndex])!;
        var side = actionIdIndex % 2 == 0 ? Side.Negative : Side.Positive;
        var request = new InputMapper.Request(selectedController, selectedMap, action, side);
        inputMapper.Start(request);
        return request;
    }

    private void UpdateUI(InputMapper.Request request) => textComponent.Text = (request.Action.Name, request.Side) switch
    {
        (Actions.MoveHorizontal, var side) => Host.Localiser[side == Side.Negative ? locKeyLeft : locKeyRight],
        (Actions.MoveLateral, var side) => Host.Localiser[side == Side.Negative ? locKeyDown : locKeyUp],
        var (name, side) => $"{name} {side}",
    };

    private void HandleInputMapped(Binding binding)
    {
        Log.Info("InputMappedEvent received");
        answerImages.ElementAtOrDefault(actionIdIndex)?.Sprite = KeyGlyphs.Of(selectedController, binding.Element);
        textComponent.Text = "";
        actionIdIndex++;
    }
}
