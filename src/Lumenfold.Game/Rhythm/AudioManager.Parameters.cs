namespace Lumenfold;

// Steering the music: the one write path, and changes that wait for a beat.
public sealed partial class AudioManager
{
    /// <summary>Every level plays <see cref="trackIdOverride"/>, and steps one frame a beat whatever the music counts.</summary>
    public bool OverrideTrackId;
    public int trackIdOverride = 6;

    /// <summary>The values that parameters are held at in click mode.</summary>
    public LevelData.SerializedParameter[] overrideInClickmode = [];

    public Key toggleSidechainKey = Key.N;

    private readonly List<ScheduledParameterChange> scheduledParameterChanges = [];
    private bool enableClickMode;
    private bool enableSidechain = true;

    /// <summary>A bare click in place of the music, and no effects.</summary>
    public bool EnableClickMode
    {
        get => enableClickMode;
        set
        {
            SetParameter(MusicParameters.ClickMode, value ? 1 : 0);
            enableClickMode = value;
        }
    }

    /// <summary>Whether the music and the background pump while the players keep the beat.</summary>
    public bool EnableSidechain => enableSidechain;

    /// <summary>A parameter's value; null when the music has none of that name.</summary>
    public float? GetParameter(string name) => music.FindParameter(name)?.Value;

    /// <summary>Sets a parameter within its range. A name that the music lacks is ignored.</summary>
    public void SetParameter(string name, float value, bool relative = false)
    {
        if (music.FindParameter(name) is not { } parameter)
            return;

        if (relative)
            value += parameter.Value;

        foreach (var held in enableClickMode ? overrideInClickmode : [])
        {
            if (held.name == name)
                value = held.value;
        }

        parameter.Value = value;
    }

    /// <param name="beatDelay">The beat on which to set it; 0 and 1 both mean the next.</param>
    public void QueueParameterChange(int beatDelay, string name, float value, bool relative = false) =>
        scheduledParameterChanges.Add(new ScheduledParameterChange(name, value, relative) { countdown = beatDelay });

    /// <summary>Has the section start over at a bar line, and the running level with it.</summary>
    public void RestartLoopScheduled(int beatDelay, int loopTimes)
    {
        QueueParameterChange(beatDelay, MusicParameters.ExitLoop, 1);
        beatsUntilCheckExitLoopReset += beatDelay + loopTimes;
    }

    /// <summary>Moves to another section at the next bar line.</summary>
    public void ChangeMusicTrack(int trackId, float progression, bool transitionEffect)
    {
        if ((int?)GetParameter(MusicParameters.LevelIndex) == trackId)
            return;

        SetParameter(MusicParameters.LevelIndex, trackId);
        SetParameter(MusicParameters.Progression, progression);
        SetParameter(MusicParameters.TransitionFx, transitionEffect ? 1 : 0);
        SetParameter(MusicParameters.ExitLoop, 1);
    }

    public void ChangeMusicTrackImmediate(int trackId, float progression)
    {
        music.TimelinePosition = 0;
        SetParameter(MusicParameters.LevelIndex, trackId);
        SetParameter(MusicParameters.Progression, progression);
        SetParameter(MusicParameters.ExitLoop, 0);
    }

    private void LoadParameters()
    {
        Log.Info("Loading {0} parameters...", music.Parameters.Count);
        foreach (var parameter in music.Parameters)
            Log.Info("Param: {0}, {1}, {2}", parameter.Name, parameter.Kind, parameter.Default);
    }

    private void LoadUserProperties()
    {
        Log.Info("Loading {0} user properties...", music.UserProperties.Count);
        foreach (var property in music.UserProperties)
            Log.Info("{0}: {1}", property.Name, GetPropertyValueAsInt(property));
    }

    private static int GetPropertyValueAsInt(UserProperty property) => property.Value switch
    {
        int whole => whole,
        bool truth => truth ? 1 : 0,
        float number => (int)number,
        string text => NumberText.IntOrZero(text),
        _ => 0,
    };

    private void ApplyDueParameterChanges()
    {
        for (int i = scheduledParameterChanges.Count - 1; i >= 0; i--)
        {
            var change = scheduledParameterChanges[i];
            if (--change.countdown > 0)
                continue;

            SetParameter(change.paramName, change.paramValue, change.relative);
            scheduledParameterChanges.RemoveAt(i);
        }
    }

    private sealed record ScheduledParameterChange(string paramName, float paramValue, bool relative)
    {
        /// <summary>The beats still to wait.</summary>
        public int countdown;
    }
}
