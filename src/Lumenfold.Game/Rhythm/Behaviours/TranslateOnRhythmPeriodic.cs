namespace Lumenfold;

/// <summary>Moves its object with the beat, and puts it back when disabled.</summary>
[OnlyInSight]
public sealed class TranslateOnRhythmPeriodic : OnRhythmPeriodic, IMovingLook
{
    public Vector3 m_translation;

    private Vector3 initial;

    protected override void OnEnable() => initial = Transform.LocalPosition;

    protected override void OnDisable() => Transform.LocalPosition = initial;

    protected override void Action(float value) => Transform.LocalPosition = initial + m_translation * value;

    /// <summary>From where it rests, through the beat's curve, and back.</summary>
    public void Sweep(Action measure)
    {
        OnEnable();
        SweepCurve(measure);
        OnDisable();
    }
}
