namespace Lumenfold.Engine.Scenes;

/// <summary>
/// A moment, as the clocks that looks count from stood then: for work that waited out of sight to count from it.
/// </summary>
/// <param name="Scaled">The game time of the frame.</param>
/// <param name="Real">The real time of the frame, which entrances count in.</param>
/// <param name="Posed">The game time up to which the animators had been stepped.</param>
public readonly record struct SightMoment(double Scaled, double Real, double Posed)
{
    public static readonly SightMoment Never = new(double.NegativeInfinity, double.NegativeInfinity, double.NegativeInfinity);
}
