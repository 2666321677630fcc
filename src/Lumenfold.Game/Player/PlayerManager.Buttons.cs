namespace Lumenfold;

// The buttons that are not about stepping: joining, leaving, and the tempo.
public sealed partial class PlayerManager
{
    public const string FreeTempoPreference = "GameplayFreeTempoMode";

    public string dropInActionName = Actions.DropInOut;

    public static bool FreeTempoModeIsOn => Host.Preferences.GetInt(FreeTempoPreference) > 0;

    public bool GetAnyButtonDown => inputPlayers.Any(static player => player.AnyButtonPressed);

    /// <summary>Whether anyone pressed an action in this frame, and who was first; -1 for nobody.</summary>
    public bool GetButtonDownAllPlayers(string actionName, out int playerId)
    {
        playerId = inputPlayers.FirstOrDefault(player => player[actionName].WasPressed)?.Id ?? -1;
        return playerId >= 0;
    }

    /// <summary>Whether a key went down that steps in any of a player's keyboard layouts.</summary>
    public bool GetAnyInputDirectionOnKeyboard(InputPlayer player, Controller controller) => controller is Keyboard && player.Maps
        .Where(map => map.Kind == ControllerKind.Keyboard)
        .SelectMany(map => map.Bindings.ToArray())
        .Any(binding => binding.Action.Id is Actions.MoveHorizontalId or Actions.MoveLateralId
            && controller.WasPressed(binding.Element));

    public void DropIn(int id)
    {
        AddPlayer(id);
        SetPlayerMenuControls(false);
        SetPlayerGameplayControls(true);
    }

    public void DropOut(int id) => RemovePlayer(id);

    private static void ReadTempoButtons()
    {
        for (int i = 0; i < inputPlayers.Count; i++)
        {
            var tempo = inputPlayers[i][Actions.ChangeTempo];
            if (tempo.Positive.WasLongPressed || tempo.Negative.WasLongPressed)
            {
                AudioManager.Instance.ResetTempo();
            }
            else if (tempo.EitherSidePressed)
            {
                APIManager.RequestAchievement("CHANGE_BPM");
                if (tempo.Positive.WasPressed)
                    AudioManager.Instance.Faster();
                else
                    AudioManager.Instance.Slower();
            }
        }
    }

    private void ReadDropIns()
    {
        for (int i = 0; i < Host.Input.Controllers.Count; i++)
        {
            if (Host.Input.Controllers[i] is VirtualController { AnyButtonPressed: true } controller
                && Host.Input.OwnerOf(controller) is { } owner && !HasFigure(owner))
                DropIn(owner.Id);
        }

        for (int i = 0; i < inputPlayers.Count; i++)
        {
            var player = inputPlayers[i];
            bool toggled = player[dropInActionName].WasShortPressed;
            if (HasFigure(player))
            {
                if (toggled && PlayerCount < 2)
                    return;

                if (toggled)
                    DropOut(player.Id);
            }
            else if (toggled || player.AnyGamepadButtonPressed)
            {
                DropIn(player.Id);

                // The button may be the one that drops out, which would act as soon as it is let go.
                if (player.Gamepad is { } gamepad)
                    Host.Input.Swallow(gamepad);

                return;
            }
        }
    }
}
