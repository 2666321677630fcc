namespace Lumenfold;

// The frame counter, and how the music moves it.
public sealed partial class LevelObjectHandler
{
    /// <summary>The beat that figures act on: raised after the running level has stepped its frame.</summary>
    public static readonly AudioManager.BeatEvent OnBeat = new();

    public static readonly AudioManager.BeatEvent OnOffBeat = new();

    /// <summary>The music has started over, and frame 0 has replaced the frame that this same beat had just brought.</summary>
    public static readonly Signal OnFrameReplaced = new();

    /// <summary>The beat for this level's own blocks, raised after <see cref="OnBeat"/>.</summary>
    public readonly AudioManager.BeatEvent OnBeatLocal = new();

    /// <summary>The moment of the last <see cref="OnBeatLocal"/>, for blocks that were out of sight to make up.</summary>
    public SightMoment LastBeat { get; private set; } = SightMoment.Never;

    private readonly List<Action<AudioManager.TimelineInfo>> waitingForBeat = [];
    private int m_currentFrame;
    private bool initialBeatDelay = true;
    private bool sendBeatEvent;
    private bool sendLocalBeatEvent;
    private bool stepFrameOnBeat;
    private bool stepFrameOnBeatMarker;
    private bool handleFirstBeat;

    /// <summary>How often a block has been switched, added or taken away other than by showing a timeline's frame.</summary>
    private int switchesOutside;
    private bool showingFrame;

    /// <summary>The frame counter. Setting it shows that frame in every running timeline; it wraps at both ends.</summary>
    public int CurrentFrame
    {
        get => m_currentFrame;
        set
        {
            m_currentFrame = value < 0 ? MaxFrameCount - 1 : value >= MaxFrameCount ? 0 : value;
            foreach (var timeline in Timelines.Values)
            {
                if (IsRunning(timeline))
                    ShowCurrentFrame(timeline);
            }

            Host.Physics.SyncTransforms();
        }
    }

    /// <summary>Prepares the level to be shown from its beginning.</summary>
    public void Init(bool animateIn)
    {
        CatchUpEverywhere();
        (m_currentFrame, m_maxFrameCount, initialBeatDelay) = (0, -1, true);
        CancelWaitingForBeat();
        foreach (var timeline in Timelines.Values)
            timeline.AlreadyOnLastFrame = timeline.CompletedCycle = timeline.CurrentlyActiveInState = false;

        if (levelData.useStateSystem)
            CurrentLevelStateId = levelData.initialState;

        EndlessModeInitialized = false;
        if (levelData.type == LevelData.LevelType.endless)
            InitEndlessMode();

        if (playLevelStartAnimation && animateIn)
            StartAssembly();
    }

    /// <summary>Whether the level steps, and passes the beat on.</summary>
    public void SetBeatBehaviour(bool on) => sendLocalBeatEvent = sendBeatEvent = stepFrameOnBeat = handleFirstBeat = on;

    /// <summary>Runs an action once, with the next <see cref="OnBeatLocal"/>, unless the level starts over before it.</summary>
    public void DoOnNextBeat(Action<LevelObjectHandler> action)
    {
        waitingForBeat.Add(Once);
        OnBeatLocal.Add(Once);

        void Once(AudioManager.TimelineInfo beat)
        {
            waitingForBeat.Remove(Once);
            OnBeatLocal.Remove(Once);
            action(this);
        }
    }

    internal void NoteSwitched()
    {
        if (!showingFrame)
            switchesOutside++;
    }

    internal bool IsOnCurrentFrame(LevelObject block) =>
        FrameCountOf(block.TimelineId) is var frames && (frames < 2 || block.FrameId == m_currentFrame % frames);

    internal void Unsubscribe()
    {
        StopListening();
        StopAllRoutines();
    }

    private void Subscribe()
    {
        Listen(AudioManager.OnBeat, AudioManager_OnBeat);
        Listen(AudioManager.OnOffBeat, AudioManager_OnOffBeat);
        Listen(AudioManager.OnBeatMarker, AudioManager_OnBeatMarker);
        Listen(AudioManager.OnFirstBeat, AudioManager_OnFirstBeat);
        Listen(EndlessModeConnectorTrigger.OnTrigger, HandleConnectorTrigger);
        ListenForSight();
    }

    private void CancelWaitingForBeat()
    {
        waitingForBeat.ForEach(OnBeatLocal.Remove);
        waitingForBeat.Clear();
    }

    private bool IsRunning(SerializableTimeline timeline) => timeline.Object.ActiveSelf
        && (levelData.type == LevelData.LevelType.hub || !levelData.useStateSystem || EndlessModeInitialized
            || CurrentStateLists(timeline.Id));

    private void ShowCurrentFrame(SerializableTimeline timeline)
    {
        int last = timeline.FrameCount - 1;
        if (last < 1 || timeline.AlreadyOnLastFrame)
            return;

        timeline.CompletedCycle |= m_currentFrame >= last;
        if (!timelinesFramesObjectsDict.TryGetValue(timeline.Id, out var frames))
            return;

        // Counted by the timeline's frames, not by those that hold blocks: a record from elsewhere may leave the first empty.
        timeline.AlreadyOnLastFrame = timeline.DontLoop && timeline.CompletedCycle;
        int shown = timeline.AlreadyOnLastFrame ? last : m_currentFrame % timeline.FrameCount;
        showingFrame = true;
        try
        {
            // Where no block has been switched by anything else since the last time, only the frame that was shown and
            // the one to show can differ from what they should be: a huge level need not read all of its blocks.
            if (timeline.ShownFrame >= 0 && timeline.ShownWith == switchesOutside)
            {
                frames.GetValueOrDefault(timeline.ShownFrame)?.Show(timeline.ShownFrame == shown, this);
                frames.GetValueOrDefault(shown)?.Show(true, this);
            }
            else
            {
                foreach (var (frame, blocks) in frames)
                    blocks.Show(frame == shown, this);
            }
        }
        finally
        {
            showingFrame = false;
        }

        (timeline.ShownFrame, timeline.ShownWith) = (shown, switchesOutside);
    }

    /// <summary>
    /// Counted from the music, not from the last frame, so that a missed beat never leaves the level out of step.
    /// </summary>
    private int GetResyncedFrame(AudioManager.TimelineInfo beat)
    {
        int beatsSinceRestart = beat.currentBeat - 1 + (beat.loopedOnce > 0 ? beat.loopCount * beat.maxBeats : 0);
        return beatsSinceRestart % MaxFrameCount;
    }

    /// <summary>Whether to step now. The first occasion after <see cref="Init"/> is let pass.</summary>
    private bool TakesStep(bool steps)
    {
        bool swallowed = initialBeatDelay;
        initialBeatDelay &= !steps;
        return steps && !swallowed;
    }

    private void AudioManager_OnBeat(AudioManager.TimelineInfo beat)
    {
        if (!TakesStep(stepFrameOnBeat))
            return;

        CurrentFrame = AudioManager.Instance.OverrideTrackId ? m_currentFrame + 1 : GetResyncedFrame(beat);
        if (sendBeatEvent)
            OnBeat.Raise(beat);

        if (sendLocalBeatEvent)
        {
            LastBeat = Sight.Now;
            OnBeatLocal.Raise(beat);
        }
    }

    // A level that rests in the cache is still subscribed, but its beat behaviour is off.
    private void AudioManager_OnBeatMarker(AudioManager.TimelineInfo beat)
    {
        if (TakesStep(stepFrameOnBeatMarker && sendBeatEvent))
            CurrentFrame = m_currentFrame + 1;
    }

    private void AudioManager_OnOffBeat(AudioManager.TimelineInfo beat) => OnOffBeat.Raise(beat);

    private void AudioManager_OnFirstBeat(AudioManager.TimelineInfo beat)
    {
        if (!handleFirstBeat || GameManager.Instance.IsEditing)
            return;

        bool replaced = CurrentFrame != 0;
        CurrentFrame = 0;
        Log.Info("First beat. Resetting frame to {0} and re-enabling beat behaviour", CurrentFrame);
        SetBeatBehaviour(true);
        if (replaced)
            OnFrameReplaced.Raise();
    }
}
