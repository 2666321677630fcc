namespace Lumenfold.Engine.UI;

/// <summary>How long a rectangle wants to be along one axis. A plain number is a fixed length.</summary>
public readonly record struct Extent(float Min, float Max, bool Grows)
{
    /// <summary>As long as its content, and shorter where room is short.</summary>
    public static Extent Fit => new(0, float.PositiveInfinity, Grows: false);

    /// <summary>As long as there is room for. Neighbours that fill share the room equally.</summary>
    public static Extent Fill => Fit with { Grows = true };

    /// <summary>A fixed length, in canvas units.</summary>
    public static implicit operator Extent(float length) => new(length, length, Grows: false);

    public Extent AtLeast(float min) => this with { Min = min };

    public Extent AtMost(float max) => this with { Max = max };

    internal float Clamp(float length) => MathF.Max(Min, MathF.Min(length, Max));
}
