namespace Lumenfold;

/// <summary>Turns its object with the beat, and puts it back when disabled.</summary>
[OnlyInSight]
public sealed class RotateOnRhythmPeriodic : OnRhythmPeriodic, IMovingLook
{
    /// <summary>In degrees about each axis.</summary>
    public Vector3 m_rotation;

    private Quaternion initial;

    protected override void OnEnable() => initial = Transform.LocalRotation;

    protected override void OnDisable() => Transform.LocalRotation = initial;

    protected override void Action(float value) => Transform.LocalRotation = initial * Quaternion.Euler(m_rotation * value);

    /// <summary>From where it rests, through the beat's curve, and back.</summary>
    public void Sweep(Action measure)
    {
        OnEnable();
        SweepCurve(measure);
        OnDisable();
    }
}
