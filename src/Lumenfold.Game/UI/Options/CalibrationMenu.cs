namespace Lumenfold;

/// <summary>Accompanies a calibration, and closes when that is over. Leaving it early keeps the earlier result.</summary>
public sealed class CalibrationMenu : Menu<CalibrationMenu>
{
    private const float AudibleVolume = 0.5f;

    public LocalizedText instructions = null!;
    public SceneObject pulse = null!;
    public ProgressBar progress = null!;

    private CalibrationBehaviour? calibration;
    private float musicVolume;

    /// <summary>The player follows one sense only: the music without a picture, or the picture without the music.</summary>
    public static void Show(CalibrationBehaviour calibration, CalibrationBehaviour.Mode mode)
    {
        bool byEye = mode == CalibrationBehaviour.Mode.Video;
        var menu = Open();
        menu.calibration = calibration;
        menu.instructions.Key = byEye ? "MENU_CALIBRATION_VIDEO" : "MENU_CALIBRATION_AUDIO";
        menu.pulse.SetActive(byEye);
        AudioManager.Instance.SetParameter(MusicParameters.Volume, byEye ? 0 : MathF.Max(menu.musicVolume, AudibleVolume));
        calibration.CalibrationMode = mode;
        calibration.StartCalibration();
    }

    protected override void OnEnable() => musicVolume = AudioManager.Instance.GetParameter(MusicParameters.Volume) ?? 1;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (calibration is { IsCalibrating: true })
            progress.Value = calibration.Progress;
        else
            Close();
    }

    protected override void OnDisable()
    {
        calibration?.IsCalibrating = false;
        AudioManager.IfPresent?.SetParameter(MusicParameters.Volume, musicVolume);
    }
}
