namespace Lumenfold.Engine.Animation;

/// <summary>How the particles of a burst look and fly. They fan out evenly around the upright axis.</summary>
public sealed record ParticleStyle(Mesh Mesh)
{
    /// <summary>The most that one emitter keeps; beyond it the oldest make room.</summary>
    public int Capacity { get; init; } = 64;

    /// <summary>In seconds.</summary>
    public (float Min, float Max) Lifetime { get; init; } = (0.5f, 0.5f);

    /// <summary>A particle's scale at launch, drawn from the range. <see cref="SizeOverLife"/> scales it further.</summary>
    public (float Min, float Max) Size { get; init; } = (1, 1);

    /// <summary>How far from the axis they start.</summary>
    public float Radius { get; init; }

    /// <summary>The starting speed away from the axis; towards it when negative.</summary>
    public (float Min, float Max) Spread { get; init; }

    /// <summary>The starting speed upwards.</summary>
    public (float Min, float Max) Rise { get; init; }

    /// <summary>The downward pull, in cells a second per second. It ignores <see cref="Drag"/>.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly the starting speed dies away, per second.</summary>
    public float Drag { get; init; }

    /// <summary>The speed of their tumbling, in degrees a second.</summary>
    public float Spin { get; init; }

    /// <summary>A factor on the size, by the share of its lifetime that a particle has lived, from 0 to 1.</summary>
    public Curve SizeOverLife { get; init; } = Curve.Linear((0.4f, 1), (1, 0));

    /// <summary>The opacity, by the share of its lifetime that a particle has lived, from 0 to 1.</summary>
    public Curve OpacityOverLife { get; init; } = Curve.Linear((0, 1));
}
