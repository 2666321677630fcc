/*
 * Works out a particle's flight in closed form: Launch draws the random values once, and Placement
 * derives scale, tumble and position from them and the current scaled time.
 */
namespace Lumenfold.Engine.Animation;

/// <summary>A particle as it was launched. Its place at any later moment follows from that, so nothing has to move it.</summary>
internal readonly record struct Particle(double Birth, float Lifetime, Vector3 Origin, Vector3 Velocity, Vector3 Axis, float Size)
{
    public float Age => (float)(Time.Scaled - Birth);

    /// <summary>
    /// A zeroed slot in the emitter's pool has a lifetime of 0, so it reads as dead.
    /// </summary>
    public bool IsAlive => Age < Lifetime;

    public static Particle Launch(ParticleStyle style, Vector3 center, float bearing)
    {
        var outward = new Vector3(MathF.Sin(bearing), 0, MathF.Cos(bearing));
        return new Particle(
            Time.Scaled,
            Pick(style.Lifetime),
            center + outward * style.Radius,
            outward * Pick(style.Spread) + Vector3.Up * Pick(style.Rise),
            Vector3.Normalize(outward + Vector3.Up * Pick((-2, 2))),
            Pick(style.Size));
    }

    public Matrix4x4 Placement(ParticleStyle style)
    {
        float age = Age;
        // Seconds' worth of starting velocity covered while speed decays exponentially; it levels
        // off at 1 / Drag, so at 0.5 for a drag of 2. Zero drag would divide by zero.
        float travel = style.Drag > 0 ? (1 - MathF.Exp(-style.Drag * age)) / style.Drag : age;
        var placement = Matrix4x4.CreateScale(Size * style.SizeOverLife.Evaluate(age / Lifetime))
            * Matrix4x4.CreateFromAxisAngle(Axis, float.DegreesToRadians(style.Spin * age));
        // Set after scale and rotation, so neither shifts the position.
        placement.Translation = Origin + Velocity * travel + Vector3.Down * (style.Gravity * age * age / 2);
        return placement;
    }

    private static float Pick((float Min, float Max) range) => Host.Random.Range(range.Min, range.Max);
}
