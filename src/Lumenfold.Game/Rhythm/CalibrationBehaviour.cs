namespace Lumenfold;

/// <summary>Measures how long after the beat the player presses a direction, and keeps the result in the preferences.</summary>
public sealed class CalibrationBehaviour : Component
{
    private const string CountPreference = "CalibrationCount";
    private const string AudioPreference = "CalibrationAudioLatency";
    private const string VideoPreference = "CalibrationVideoLatency";

    /// <summary>
    /// More than any calibration measures: a press is taken for the beat nearest to it, and no calibration is left running
    /// for an hour. A value beyond it comes from a hand or another program, and would be shown as a number of many digits.
    /// </summary>
    private const float LargestLatency = 60 * 60;

    /// <summary>How many beats and presses a calibration needs.</summary>
    public int sampleSize = 20;

    private readonly List<double> playerInputList = [];
    private readonly List<double> beatList = [];

    public enum Mode
    {
        Audio,
        Video,
    }

    /// <summary>Which latency the next result is stored as.</summary>
    public Mode CalibrationMode { get; set; }

    public bool IsCalibrating { get; set; }

    /// <summary>How much of what a calibration needs has been recorded, from 0 to 1.</summary>
    public float Progress => (float)Math.Min(beatList.Count, playerInputList.Count) / sampleSize;

    public bool Calibrated => CalibrationCount > 0;

    public int CalibrationCount
    {
        get => Host.Preferences.GetInt(CountPreference);
        set => Host.Preferences.SetInt(CountPreference, value);
    }

    /// <summary>In seconds; negative for a player who presses early.</summary>
    public float AudioLatency
    {
        get => PossibleLatency(AudioPreference);
        set => Host.Preferences.SetFloat(AudioPreference, value);
    }

    /// <inheritdoc cref="AudioLatency"/>
    public float VideoLatency
    {
        get => PossibleLatency(VideoPreference);
        set => Host.Preferences.SetFloat(VideoPreference, value);
    }

    /// <summary>A calibration that is running is stopped first, and its result stored.</summary>
    public void StartCalibration()
    {
        if (IsCalibrating)
            StopCalibration();

        playerInputList.Clear();
        beatList.Clear();
        IsCalibrating = true;
        Log.Info("Started calibration...");
    }

    /// <summary>Stores and counts the result, if there is one.</summary>
    public void StopCalibration()
    {
        if (CalculateLatency() is { } latency)
        {
            if (CalibrationMode == Mode.Audio)
                AudioLatency = latency;
            else
                VideoLatency = latency;

            CalibrationCount++;
        }

        IsCalibrating = false;
        Log.Info("Stopped calibration");
    }

    /// <summary>The mean time from each beat to the press nearest to it; null without a beat or without a press.</summary>
    public float? CalculateLatency()
    {
        if (beatList.Count == 0 || playerInputList.Count == 0)
            return null;

        float latency = (float)beatList.Average(beat => playerInputList.Select(press => press - beat).MinBy(Math.Abs));
        Log.Info("Calculated new {0} latency: {1}", CalibrationMode, latency);
        return latency;
    }

    protected override void OnEnable() => Listen(AudioManager.OnBeat, HandleBeat);

    /// <summary>The latency stored under a key; one that no calibration can measure is dropped, with a warning, once.</summary>
    private static float PossibleLatency(string key)
    {
        float latency = Host.Preferences.GetFloat(key);
        if (Math.Abs(latency) <= LargestLatency)
            return latency;

        Log.Warning("The preferences give {0} as {1} seconds, which no calibration measures; it is read as none", key, latency);
        Host.Preferences.Remove(key);
        return 0;
    }

    protected override void OnFrame()
    {
        var input = Host.Input.SystemPlayer;
        if (!IsCalibrating || !(input[Actions.Horizontal].EitherSidePressed || input[Actions.Vertical].EitherSidePressed))
            return;

        playerInputList.Add(Time.Real);
        Log.Info("beatInputs: {0} | playerInputs: {1}", beatList.Count, playerInputList.Count);
        if (beatList.Count >= sampleSize && playerInputList.Count >= sampleSize)
            StopCalibration();
    }

    private void HandleBeat(AudioManager.TimelineInfo beat)
    {
        beatList.Add(Time.Real);
        if (beatList.Count <= sampleSize)
            return;

        beatList.RemoveAt(0);
        if (beatList.Count < playerInputList.Count)
            playerInputList.RemoveAt(0);
    }
}
