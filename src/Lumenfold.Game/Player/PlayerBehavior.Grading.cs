namespace Lumenfold;

// How well a press met the beat, and the meter that sums it up.
public sealed partial class PlayerBehavior
{
    /// <summary>
    /// A step has begun: the figure, its grade (1 perfect, else 0), and its timing from -1 (early) to 1 (late).
    /// </summary>
    public static readonly Signal<PlayerBehavior, float, float> OnPlayerMove = new();

    public static readonly Signal<PlayerBehavior, float> OnBeatPrecisionMeterChange = new();

    /// <summary>The level in which the off-beat always counts.</summary>
    private const string OffBeatLevelId = "2017-08-03-16-11-43-073-qv";

    /// <summary>The perfect window on each side of a beat, as a share of a beat.</summary>
    public float beatPrecisionLeewayPercent = 0.1f;

    /// <summary>The perfect presses that fill the meter.</summary>
    public int maxBeatPrecisionInputs = 8;

    /// <summary>The beats without a step after which the meter drains.</summary>
    public int idleBeats = 4;

    public int beatsUntilZero = 8;
    public bool registerOffBeatInputs;
    public float beatTimingInputIntensityPercent = 1;

    private float m_beatPrecisionMeter;
    private int currentIdleBeats;

    /// <summary>From 0 to 1: how steadily the figure has been stepping on the beat.</summary>
    public float BeatPrecisionMeter
    {
        get => m_beatPrecisionMeter;
        private set
        {
            m_beatPrecisionMeter = Maths.Clamp01(value);
            OnBeatPrecisionMeterChange.Raise(this, m_beatPrecisionMeter);
        }
    }

    public float BeatPrecisionLeewayAbsolute => beatPrecisionLeewayPercent * TimePerBeat;

    /// <summary>Presses on the half beat are perfect too.</summary>
    public bool RegisterOffBeatInputs => registerOffBeatInputs || GameManager.Instance.CurrentLevelId == OffBeatLevelId;

    private void GradePress()
    {
        float sinceBeat = (float)(Time.Real - AudioManager.Instance.TimeOfLastBeat);
        float sinceMarker = (float)(Time.Real - AudioManager.Instance.TimeOfLastBeatMarker);
        bool perfect = IsOnBeat(sinceBeat) || IsOnBeat(sinceMarker)
            || (RegisterOffBeatInputs && MathF.Abs(sinceBeat - TimePerBeat / 2) <= BeatPrecisionLeewayAbsolute);

        OnPlayerMove.Raise(this, perfect ? 1 : 0, NormalizedBeatTiming(sinceBeat));

        currentIdleBeats = 0;
        if (perfect ? BeatPrecisionMeter < 1 : BeatPrecisionMeter > 0)
            BeatPrecisionMeter += (perfect ? 1f : -1f) / maxBeatPrecisionInputs;
    }

    private bool IsOnBeat(float elapsed) =>
        elapsed <= BeatPrecisionLeewayAbsolute || TimePerBeat - elapsed <= BeatPrecisionLeewayAbsolute;

    private float NormalizedBeatTiming(float sinceBeat)
    {
        float untilBeat = TimePerBeat - sinceBeat;
        float late = sinceBeat < untilBeat ? sinceBeat : sinceBeat > untilBeat ? -untilBeat : 0;
        return beatTimingInputIntensityPercent * late / (TimePerBeat * (RegisterOffBeatInputs ? 0.25f : 0.5f));
    }

    private void CountIdleBeat()
    {
        if (++currentIdleBeats >= idleBeats && BeatPrecisionMeter > 0)
            BeatPrecisionMeter -= 1f / beatsUntilZero;
    }
}
