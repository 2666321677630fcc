namespace Lumenfold;

/// <summary>The countdown of an unattended machine at a show. Any button dismisses it. Nothing in this game opens it.</summary>
public sealed class FestivalResetMenu : SimpleMenu<FestivalResetMenu>
{
    public Label countdownTimerText = null!;

    protected override void OnFrame()
    {
        base.OnFrame();
        countdownTimerText.Text = NumberText.Write((int)GameManager.Instance.ResetCountdownTime);
        if (PlayerManager.Instance.GetAnyButtonDown)
            Hide();
    }
}
