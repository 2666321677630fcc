namespace Lumenfold;

/// <summary>Plays a state on every beat, or sets the trigger "OnBeat" when it names none.</summary>
public class PlayAnimationOnBeat : AnimationPlayer
{
    public const string BeatTrigger = "OnBeat";

    private LevelObject? levelObject;

    /// <summary>The game time at which it began to listen.</summary>
    private double listeningSince;

    /// <summary>The game time of the last of its level's beats that it heard, or made up when it came back into sight.</summary>
    private double playedBeatAt = double.NegativeInfinity;

    /// <summary>Kept, since a block subscribes anew whenever its frame comes up.</summary>
    private Action<AudioManager.TimelineInfo> BeatListener => field ??= OnBeat;

    protected override void OnCreate()
    {
        levelObject = Object.Get<LevelObject>();
        base.OnCreate();
    }

    // A block follows its level's beat, which comes after the frame has been switched. Out of sight it does not listen,
    // since a level may hold many thousands, and makes up the last beat when it comes back. One switched on late, as its
    // stretch catches up, listens from when it was due, and so makes up the beat that came with its frame.
    protected override void OnEnable()
    {
        var due = Sight.Due;
        listeningSince = due?.Scaled ?? Time.Scaled;
        if (levelObject?.LevelObjectHandler is { } level)
            ListenInSight(level.OnBeatLocal, BeatListener);
        else
            Listen(AudioManager.OnBeat, BeatListener);

        if (due is not null)
            OnBackInSight();
    }

    // Only a beat that went unheard is made up: one heard in sight has been played already.
    protected override void OnBackInSight()
    {
        if (levelObject?.LevelObjectHandler is { LastBeat: var beat } && beat.Scaled >= listeningSince
            && beat.Scaled > playedBeatAt && Plays)
        {
            playedBeatAt = beat.Scaled;
            Start(beat.Posed);
        }
    }

    protected virtual void OnBeat(AudioManager.TimelineInfo beat)
    {
        if (!Plays)
            return;

        playedBeatAt = levelObject?.LevelObjectHandler?.LastBeat.Scaled ?? double.NegativeInfinity;
        Start(at: null);
    }

    private bool Plays => IsActiveAndEnabled && levelObject is not ({ ActiveInScene: false } or { ActiveOnFrame: false });

    // The tempo follows the state: set first, it would move an animator that waits out of sight on to now, and the
    // moment that a missed beat is made up from would have passed.
    private void Start(double? at)
    {
        if (stateName.Length == 0)
            animator?.SetTrigger(BeatTrigger, at);
        else
            animator?.Play(stateName, at);

        MatchTempo();
    }
}
