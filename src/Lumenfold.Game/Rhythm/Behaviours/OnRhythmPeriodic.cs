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

    /// <summary>Hands <see cref="Action"/> the curve's values at sixteenths of a beat, measuring after each.</summary>
    protected void SweepCurve(Action measure)
    {
        const int Steps = 16;
        for (int step = 0; step <= Steps; step++)
        {
            Action(m_curve.Evaluate(step / (float)Steps));
            measure();
        }
    }
}
