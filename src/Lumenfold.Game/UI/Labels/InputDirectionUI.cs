/*
 * Show opens the label and hands it to Attend, which sets up the four captions for the figure's
 * own input player and subscribes to two events. Any state but idle, or the removal of that
 * player, ends the label through Hide.
 */
namespace Lumenfold;

/// <summary>The four keys or buttons that step, around a figure that has stood still for long.</summary>
public sealed class InputDirectionUI : WorldspaceUI<InputDirectionUI>
{
    public ActionBindingUIElement textLeft = null!;
    public ActionBindingUIElement textRight = null!;
    public ActionBindingUIElement textDown = null!;
    public ActionBindingUIElement textUp = null!;

    public static InputDirectionUI Show(Transform? followTransform, Vector3 offset, PlayerBehavior figure)
    {
        var label = Open(followTransform, offset);
        label.Attend(figure);
        return label;
    }

    public override void Hide()
    {
        // The fade can last several frames, and an event heard meanwhile would call Hide again.
        StopListening();
        base.Hide();
    }

    private void Attend(PlayerBehavior playerRef)
    {
        var inputPlayer = PlayerManager.Instance.GetInputPlayer(playerRef)!;
        // Left and right share one action, as do back and forward; only the last argument tells
        // them apart.
        textLeft.Init(inputPlayer, Actions.MoveHorizontalId, "Move Left");
        textRight.Init(inputPlayer, Actions.MoveHorizontalId, "Move Right");
        textDown.Init(inputPlayer, Actions.MoveLateralId, "Move Back");
        textUp.Init(inputPlayer, Actions.MoveLateralId, "Move Forward");

        Listen(playerRef.OnStateChange, (_, state) => HideIf(state != PlayerBehavior.PlayerState.idle));
        Listen(PlayerManager.OnPlayerRemoved, removed => HideIf(removed == playerRef));
    }

    private void HideIf(bool condition)
    {
        if (condition)
            Hide();
    }
}
