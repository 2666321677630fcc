namespace Lumenfold;

// The beat clock: the music's beats and markers as events, and the frame timers between them.
public sealed partial class AudioManager
{
    public static readonly BeatEvent OnBeat = new();

    /// <summary>Half a beat after each beat.</summary>
    public static readonly BeatEvent OnOffBeat = new();

    /// <summary>As many times a beat as the bar has beats.</summary>
    public static readonly BeatEvent OnSubBeat = new();

    public static readonly BeatEvent OnAccent = new();

    public static readonly BeatEvent OnBeatMarker = new();

    public static readonly BeatEvent OnMarker = new();

    /// <summary>The music has started, or has restarted in the current level's section.</summary>
    public static readonly BeatEvent OnFirstBeat = new();

    /// <summary>Whether <see cref="OnFirstBeat"/> is raised at all.</summary>
    public bool sendFirstBeatEvent;

    private readonly TimelineInfo timelineInfo = new();
    private bool offBeatEventSent;
    private bool checkExitLoopReset;
    private int beatsUntilCheckExitLoopReset;

    public float TimePerBeat => 60 / Bpm;

    /// <summary>In real time.</summary>
    public double TimeOfLastBeat { get; private set; }

    /// <summary>The real time of the last "beat" marker, or of the last beat if that came later.</summary>
    public double TimeOfLastBeatMarker { get; private set; }

    /// <summary>Game time since the last beat.</summary>
    public float CurrentBeatTime { get; private set; }

    public float CurrentOffBeatTime => CurrentBeatTime;

    public float CurrentSubBeatTime { get; private set; }

    /// <summary>The phase of the beat, from 0; beyond 1 when the next beat is late.</summary>
    public float NormalizedBeatTime { get; private set; }

    public float TimeUntilNextBeat => TimePerBeat - CurrentBeatTime;

    /// <summary>A beat that follows the last one more closely than this is not announced.</summary>
    public float MinTimeBetweenBeats => TimePerBeat / timelineInfo.timesignatureLower;

    /// <summary>The timeline position of a bar and a beat, both counted from 1, at the current tempo.</summary>
    public int GetMilliseconds(int bar, int beat) =>
        (int)(TimePerBeat * (beat + timelineInfo.timesignatureUpper * (bar - 1) - 1) * 1000);

    private void AttachBeatCallback()
    {
        ListenForLife(music.OnBeat, HandleBeat);
        ListenForLife(music.OnMarker, HandleMarker);
    }

    private void HandleBeat(BeatReport beat)
    {
        double timeOfLastBeatBuffer = timelineInfo.timeOfLastBeat;
        timelineInfo.Record(beat);
        (timelineInfo.dspClock, timelineInfo.parentClock) = (music.SampleClock, music.ParentClock);
        if (timelineInfo.timeOfLastBeat - timeOfLastBeatBuffer >= MinTimeBetweenBeats)
            OnBeat.Raise(timelineInfo);

        ApplyDueParameterChanges();
        TimeOfLastBeat = TimeOfLastBeatMarker = Time.Real;
        (CurrentBeatTime, offBeatEventSent) = (0, false);
        WatchForSectionRestart();
    }

    private void HandleMarker(MarkerReport marker)
    {
        timelineInfo.lastMarker = marker.Name;
        if (marker.Name == "accent")
        {
            OnAccent.Raise(timelineInfo);
        }
        else if (marker.Name == "beat")
        {
            TimeOfLastBeatMarker = Time.Real;
            OnBeatMarker.Raise(timelineInfo);
        }

        OnMarker.Raise(timelineInfo);
        WatchForSectionRestart();
    }

    private void WatchForSectionRestart()
    {
        if (!checkExitLoopReset)
            return;

        if (beatsUntilCheckExitLoopReset > 0)
            beatsUntilCheckExitLoopReset--;
        else
            CheckExitLoopReset();
    }

    /// <summary>Once the music has jumped to the section it was sent to, it may play on, and the count of beats begins.</summary>
    private void CheckExitLoopReset()
    {
        if (music.FindParameter(MusicParameters.ExitLoop) is not { FinalValue: >= 1 }
            || music.FindParameter(MusicParameters.LevelIndex) is not { } section
            || timelineInfo.lastMarker != "Level " + NumberText.Write((int)section.Value))
            return;

        SetParameter(MusicParameters.ExitLoop, 0);
        SetParameter(MusicParameters.TransitionFx, 0);
        UpdatePitch();
        AnnounceFirstBeat();
        timelineInfo.RestartCount();
    }

    private void AnnounceFirstBeat()
    {
        if (sendFirstBeatEvent)
            OnFirstBeat.Raise(timelineInfo);
    }

    private void AdvanceBeatTimers()
    {
        if (IsPaused())
            return;

        CurrentBeatTime += Time.Delta;
        NormalizedBeatTime = CurrentBeatTime / TimePerBeat;

        CurrentSubBeatTime += Time.Delta;
        if (timelineInfo.timesignatureUpper > 0 && CurrentSubBeatTime >= TimePerBeat / timelineInfo.timesignatureUpper)
        {
            CurrentSubBeatTime = 0;
            OnSubBeat.Raise(timelineInfo);
        }

        if (!offBeatEventSent && CurrentOffBeatTime >= TimePerBeat / 2)
        {
            offBeatEventSent = true;
            OnOffBeat.Raise(timelineInfo);
        }
    }
}
