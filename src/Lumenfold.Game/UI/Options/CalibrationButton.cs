namespace Lumenfold;

/// <summary>Starts a calibration, and shows the latency that is stored.</summary>
public sealed class CalibrationButton(CalibrationBehaviour.Mode mode) : GenericButton
{
    public LocalizedText result = null!;

    private CalibrationBehaviour Calibration => parentMenu!.Object.Require<CalibrationBehaviour>();

    public override void Action() => CalibrationMenu.Show(Calibration, mode);

    protected override void OnEnable()
    {
        // A paused game has no beat to follow, and starting the music would move the level on under the figures.
        button.Interactable = !AudioManager.Instance.IsPaused();
        Listen(MenuManager.OnMenuClosed, (_, _) => ShowResult());
        ShowResult();
    }

    private void ShowResult()
    {
        float seconds = mode == CalibrationBehaviour.Mode.Audio ? Calibration.AudioLatency : Calibration.VideoLatency;
        result.SetParameters(seconds * 1000);
        result.Key = seconds == 0 ? "MENU_CALIBRATION_START" : "MENU_CALIBRATION_RESULT";
    }
}
