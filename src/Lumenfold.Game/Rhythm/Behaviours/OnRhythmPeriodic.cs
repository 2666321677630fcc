namespace Lumenfold;

/// <summary>Follows a curve over every beat, and hands its value to <see cref="Action"/> in each frame.</summary>
public class OnRhythmPeriodic : Component
{
    public Curve m_curve = Curve.Rising;

    /// <summary>The share of a beat by which it runs ahead.</summary>
    public float phaseOffset;

    protected override void OnFrame()
    {
        float phase = AudioManager.Instance.NormalizedBeatTime + phaseOffset;
        Action(m_curve.Evaluate(phase > 1 ? phase - 1 : phase));
    }

    protected virtual void Action(float value) { }
}
