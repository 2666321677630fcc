namespace Lumenfold;

/// <summary>Plays a state on every beat, or sets the trigger "OnBeat" when it names none.</summary>
public class PlayAnimationOnBeat : AnimationPlayer
{
    public const string BeatTrigger = "OnBeat";

    private LevelObject? levelObject;

    /// <summary>Kept, since a block subscribes anew whenever its frame comes up.</summary>
    private Action<AudioManager.TimelineInfo> BeatListener => field ??= OnBeat;

    protected override void OnCreate()
    {
        levelObject = Object.Get<LevelObject>();
        base.OnCreate();
    }

    // A block follows its level's beat, which comes after the frame has been switched.
    protected override void OnEnable() =>
        Listen(levelObject?.LevelObjectHandler?.OnBeatLocal ?? AudioManager.OnBeat, BeatListener);

    protected virtual void OnBeat(AudioManager.TimelineInfo beat)
    {
        if (!IsActiveAndEnabled || levelObject is { ActiveInScene: false } or { ActiveOnFrame: false })
            return;

        MatchTempo();
        if (stateName.Length == 0)
            animator?.SetTrigger(BeatTrigger);
        else
            animator?.Play(stateName);
    }
}
