namespace Lumenfold;

/// <summary>Makes its camera breathe with the beat, the deeper the more precisely the players step.</summary>
public sealed class CameraSizeOnRhythmPeriodic : OnRhythmPeriodic
{
    public float m_size;

    private Camera camera = null!;
    private float beatMeterFactor;
    private float added;

    protected override void OnCreate()
    {
        camera = Object.Require<Camera>();
        ListenForLife(PlayerManager.OnAllPlayersBeatPrecisionChange, average => beatMeterFactor = average);
    }

    protected override void OnDisable() => Action(0);

    // It only ever changes its own share of the size, so that a level can zoom the same camera meanwhile.
    protected override void Action(float value)
    {
        float share = m_size * value * beatMeterFactor;
        camera.Size += share - added;
        added = share;
    }
}
