namespace Lumenfold;

// The players' tempo: an offset on the music's own, which reaches the music as a change of pitch.
public sealed partial class AudioManager
{
    /// <summary>The lowest and the highest tempo, as multiples of the music's own.</summary>
    public Vector2 freeTempoModeRelativeRange = new(0.5f, 2);

    public float bpmStepPercent = 0.1f;

    private readonly UserNotificationHandler.NotificationEntry bpmNotificationEntry = new("", 1, isLocalized: false);

    // The offset is kept as a share too, so that it carries over to a section of another tempo.
    private float currentBpmPercent = 1;

    public float Bpm => timelineInfo.baseBpm + timelineInfo.deltaBpm;

    public float BpmStep => timelineInfo.baseBpm * bpmStepPercent;

    public int BPMPercent => (int)MathF.Round(Bpm / timelineInfo.baseBpm * 100);

    public void Faster() => StepTempo(BpmStep);

    public void Slower() => StepTempo(-BpmStep);

    public void SetBpmRelative(float amount) => SetBpmAbsolute(GetValidBpm(Bpm + amount));

    public float GetValidBpm(float bpm) => Math.Clamp(
        bpm,
        MathF.Truncate(timelineInfo.baseBpm * freeTempoModeRelativeRange.X),
        MathF.Truncate(timelineInfo.baseBpm * freeTempoModeRelativeRange.Y));

    public void SetBpmAbsolute(float bpm)
    {
        music.SetParameter(MusicParameters.Pitch, 12 * MathF.Log2(bpm / timelineInfo.baseBpm));
        timelineInfo.deltaBpm = bpm - timelineInfo.baseBpm;
        ShowTempoNotice();
    }

    public void ResetTempo()
    {
        (timelineInfo.deltaBpm, currentBpmPercent) = (0, 1);
        UpdatePitch();
        ShowTempoNotice();
    }

    private void TwitchClient_OnTwitchCommand(TwitchClient.TwitchCommand command, string argument, string username)
    {
        if (command == TwitchClient.TwitchCommand.Bpm && NumberText.TryRead(argument, out int change))
            SetBpmRelative(change);
    }

    private void StepTempo(float amount)
    {
        SetBpmRelative(amount);
        currentBpmPercent = BPMPercent / 100f;
    }

    private void UpdatePitch()
    {
        music.SetParameter(MusicParameters.Pitch, 0);
        if (timelineInfo.deltaBpm != 0)
            SetBpmAbsolute(timelineInfo.baseBpm * currentBpmPercent);
    }

    private void ShowTempoNotice()
    {
        bpmNotificationEntry.locId = NumberText.Format("BPM: {0} ({1}%)", MathF.Round(Bpm), BPMPercent);
        bpmNotificationEntry.timeLeft = 1;
        UserNotificationHandler.IfPresent?.DisplayOrUpdate(bpmNotificationEntry);
    }
}
