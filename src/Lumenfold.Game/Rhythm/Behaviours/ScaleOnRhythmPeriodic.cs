namespace Lumenfold;

/// <summary>Swells its object with the beat, and puts it back when disabled.</summary>
[OnlyInSight]
public sealed class ScaleOnRhythmPeriodic : OnRhythmPeriodic, IMovingLook
{
    public Vector3 m_scale;

    private Vector3 initial;

    protected override void OnEnable() => initial = Transform.LocalScale;

    protected override void OnDisable() => Transform.LocalScale = initial;

    protected override void Action(float value) => Transform.LocalScale = initial + m_scale * value;

    /// <summary>From where it rests, through the beat's curve, and back.</summary>
    public void Sweep(Action measure)
    {
        OnEnable();
        SweepCurve(measure);
        OnDisable();
    }
}
