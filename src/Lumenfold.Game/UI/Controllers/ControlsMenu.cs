/*
 * Lets each player change layout, gamepad and bindings, mostly by passing the request on to
 * PlayerManager, the input maps or ReassignInputMenu. The dropdowns only mirror the layouts that
 * the input players hold, so they are read anew after initialisation and after each change of
 * layout.
 */
namespace Lumenfold;

/// <summary>Each player's keys and gamepad.</summary>
public sealed class ControlsMenu : Menu<ControlsMenu>
{
    /// <summary>By player id, for those who have a keyboard layout to choose.</summary>
    public readonly Dictionary<int, Dropdown> layoutDropdowns = [];

    private MIDICustomController? customController;

    public static void Show() => Open();

    public void AssignController(int playerId) => PlayerManager.Instance.ReassignController(playerId);

    /// <summary>
    /// Each action stands twice because ReassignInputMenu binds even places to the negative side
    /// and odd ones to the positive: left, right, down, up.
    /// </summary>
    public void OpenReassignInputPrompt(int playerId) => ReassignInputMenu.Show(
        playerId,
        MapCategory.Gameplay,
        [Actions.MoveHorizontalId, Actions.MoveHorizontalId, Actions.MoveLateralId, Actions.MoveLateralId]);

    public void RestoreDefaultBindings(int playerId) =>
        Host.Input.Players[playerId].GetMap(ControllerKind.Gamepad, MapCategory.Gameplay)?.RestoreDefaults();

    /// <summary>Whoever has the layout now gets the player's old one, so that no key ever steps two figures.</summary>
    public void ChooseKeyboardLayout(int playerId, int layout)
    {
        // Read before anything is assigned, since the holder is to receive it. With player 0 on
        // layout 1 and player 1 on 2, choosing 2 for player 0 first moves player 1 to 1.
        int oldLayout = Host.Input.Players[playerId].KeyboardLayout;
        if (layout == oldLayout)
            return;

        if (Host.Input.Players.FirstOrDefault(player => player.HasKeyboard && player.KeyboardLayout == layout) is { } holder)
            PlayerManager.Instance.AssignKeyboard(holder.Id, oldLayout, clearOtherControllers: false);

        PlayerManager.Instance.AssignKeyboard(playerId, layout, clearOtherControllers: false);
        ShowLayouts();
    }

    public void LearnMidi(int playerId)
    {
        if (customController is null)
            Log.Error("No MIDICustomController instance found!");
        else
            customController.Learn(playerId, unlearn: false);
    }

    public override void OnAfterInitialized(bool preload) => ShowLayouts();

    public override void OnBackPressed()
    {
        // Back first closes an open list and returns the focus to its dropdown; only with none
        // open does it close the menu.
        if (layoutDropdowns.Values.FirstOrDefault(dropdown => dropdown.IsOpen) is not { } open)
        {
            Close();
            return;
        }

        open.CloseList();
        open.Select();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        customController = Host.Scenes.Find<MIDICustomController>();
    }

    private void ShowLayouts()
    {
        foreach (var (playerId, dropdown) in layoutDropdowns)
            dropdown.Value = Host.Input.Players[playerId].KeyboardLayout;
    }
}
