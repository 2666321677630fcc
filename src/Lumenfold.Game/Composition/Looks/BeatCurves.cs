namespace Lumenfold;

/// <summary>Curves over one beat. Each ends where the next beat begins, so that nothing jumps.</summary>
public static class BeatCurves
{
    /// <summary>Full on the beat, gone soon after, and swelling again just before the next.</summary>
    public static Curve Pulse { get; } = Curve.Eased((0, 1), (0.6f, 0), (0.88f, 0), (1, 1));

    /// <summary>Down on the beat and up between two.</summary>
    public static Curve Bob { get; } = Curve.Eased((0, 0), (0.5f, 1), (1, 0));

    /// <summary>A quick turn on the beat, for a shape that looks the same afterwards.</summary>
    public static Curve Tick { get; } = Curve.Linear((0, 0), (0.15f, 0.45f), (0.4f, 0.78f), (1, 1));
}
