using Lumenfold.Engine.Audio.Mixing;
using Lumenfold.Engine.Audio.Scores;

namespace Lumenfold.Engine.Audio;

/// <summary>One use of a sound or a piece of music, with parameters of its own. For the main thread only.</summary>
public sealed class EventInstance
{
    private const float FadeOutSeconds = 0.5f;

    // Even a stop at once takes a moment, or it would click.
    private const float CutSeconds = 0.01f;

    private readonly AudioRuntime runtime;
    private readonly EventScore score;
    private readonly EventParameter[] parameters;
    private Playback? playback;
    private bool fadingOut;

    internal EventInstance(AudioRuntime runtime, EventScore score)
    {
        (this.runtime, this.score) = (runtime, score);
        parameters = [.. score.Parameters.Select(description => new EventParameter(this, description))];
    }

    /// <summary>Raised in the first frame after a beat is heard, before any marker in the same place.</summary>
    public Signal<BeatReport> OnBeat => field ??= new();

    /// <summary>Raised in the first frame after a marker's place is heard.</summary>
    public Signal<MarkerReport> OnMarker => field ??= new();

    public string Path => score.Path;

    /// <summary>The score's parameters in the score's order, each this instance's own.</summary>
    public IReadOnlyList<EventParameter> Parameters => parameters;

    public IReadOnlyList<UserProperty> UserProperties => score.UserProperties;

    /// <summary>Pausing does not change the state.</summary>
    public PlaybackState State =>
        playback is null || runtime.Clock >= playback.EndedAt ? PlaybackState.Stopped
        : fadingOut ? PlaybackState.Stopping
        : runtime.Clock >= playback.StartedAt ? PlaybackState.Playing
        : PlaybackState.Starting;

    /// <summary>Holds the sound where it is, from the end of this frame. It may be set before <see cref="Start"/>.</summary>
    public bool Paused
    {
        get;
        set
        {
            field = value;
            Send(value ? CommandKind.Pause : CommandKind.Resume);
        }
    }

    /// <summary>
    /// Milliseconds into the current section, at its written tempo. Setting it moves a started instance to that place
    /// in the section which its parameters name.
    /// </summary>
    public int TimelinePosition
    {
        get => playback?.Milliseconds ?? 0;
        set => Send(CommandKind.Seek, value);
    }

    /// <summary>The samples heard since this instance started.</summary>
    public ulong SampleClock => playback is null ? 0 : (ulong)Math.Max(0, runtime.Clock - playback.StartedAt);

    /// <summary>The samples heard since the game started.</summary>
    public ulong ParentClock => (ulong)runtime.Clock;

    /// <summary>Plays from the start of the section that the parameters name at the end of this frame.</summary>
    public void Start()
    {
        Stop(fadeOut: false);
        playback = new Playback(this, score, Array.ConvertAll(parameters, static parameter => parameter.Effective));
        Send(CommandKind.Start);
        if (Paused)
            Send(CommandKind.Pause);

        runtime.OnEventStarted.Raise(this);
    }

    /// <summary>
    /// With <paramref name="fadeOut"/>, fades over half a second, reads as <see cref="PlaybackState.Stopping"/> and still
    /// raises its callbacks meanwhile. Without, it is silent within a hundredth of a second and raises no more callbacks.
    /// </summary>
    public void Stop(bool fadeOut)
    {
        Send(CommandKind.Stop, fadeOut ? FadeOutSeconds : CutSeconds);
        fadingOut = fadeOut;
        if (!fadeOut)
            playback = null;
    }

    /// <summary>Lets go of the instance: it raises no more callbacks, and plays to its end.</summary>
    public void Release()
    {
        // A loop has no end, and nobody could stop it any more.
        if (score.Loops)
            Stop(fadeOut: true);

        playback = null;
    }

    public EventParameter? FindParameter(string name)
    {
        foreach (var parameter in parameters)
        {
            if (parameter.Name == name)
                return parameter;
        }

        return null;
    }

    /// <summary>Does nothing when the event has no such parameter.</summary>
    public void SetParameter(string name, float value) => FindParameter(name)?.Value = value;

    internal void Change(EventParameter parameter, int index, float value)
    {
        runtime.NoteChange(parameter);
        Send(CommandKind.SetParameter, value, index);
    }

    internal void Deliver(in Report report)
    {
        if (report.Playback != playback)
            return;

        var (section, cue) = (report.Section, report.Cue);
        int position = section.MillisecondsAt(cue.Position);
        if (cue is MarkerCue marker)
        {
            OnMarker.Raise(new MarkerReport(marker.Name, position));
            return;
        }

        var (bar, beat) = Math.DivRem((int)cue.Position, section.BeatsPerBar);
        OnBeat.Raise(new BeatReport(bar + 1, beat + 1, position, section.Tempo, section.BeatsPerBar, section.BeatUnit));
    }

    private void Send(CommandKind kind, float value = 0, int index = 0)
    {
        if (playback is not null)
            runtime.Mixer.Commands.Add(new Command(kind, playback, value, index));
    }
}
