namespace Lumenfold;

/// <summary>Times a whole run through a sheet. Activating its object starts the run, and deactivating it ends it.</summary>
public sealed class SpeedrunTimer : SingletonNoWarn<SpeedrunTimer>
{
    public Label m_text = null!;

    private double m_time;

    private string TimeText =>
        NumberText.Format("{0:00}:{1:00}.{2:000}", (long)(m_time / 60), (long)m_time % 60, (long)(m_time * 1000) % 1000);

    protected override void OnEnable()
    {
        Send("START");
        m_time = 0;
        GameManager.Instance.LevelFallbackOverride = (_, _, _) => EndRun();
    }

    protected override void OnLateFrame()
    {
        if (GameManager.Instance.CurrentState is not (GameManager.GameState.playing or GameManager.GameState.loading))
            return;

        m_time += Time.UnscaledDelta;
        m_text.Text = TimeText;
        Send("UPDATE;" + m_text.Text);
    }

    protected override void OnDisable() => Send("CLEAR");

    private static void Send(string message) => UDPBroadcast.IfPresent?.Send(message);

    private void EndRun()
    {
        GameManager.Instance.QuitToMainMenu();
        MainMenu.Show();

        // The title menu takes the timer off the screen, and the runner wants to see the time.
        UserNotificationHandler.Instance.Display(TimeText, 10, false);
        TextInputMenu.Show(Host.Localiser["Your Name"], name => Send("DONE;" + name));
    }
}
