namespace Lumenfold.Engine.Animation;

/// <summary>
/// Throws bursts of particles from its object's place. They fly on in the world, in game time, and cost something only
/// while they are drawn.
/// </summary>
public sealed class ParticleEmitter(ParticleStyle style, Material material) : InstanceRenderer
{
    private Particle[] pool = [];
    private int next;
    private double lastDeath;

    /// <summary>Particles in whatever material a renderer wears at the time.</summary>
    public ParticleEmitter(ParticleStyle style, Renderer model)
        : this(style, model.Material) => Model = model;

    /// <summary>What the particles wear: the model renderer's material as it is now, for an emitter made from one.</summary>
    public Material Material => Model?.Material ?? material;

    /// <summary>The particles still flying. It counts the whole pool on every call.</summary>
    public int LiveCount => pool.Count(static particle => particle.IsAlive);

    private Renderer? Model { get; }

    /// <summary>A new emitter of the same particles, for a burst that has to outlive this one's object.</summary>
    public ParticleEmitter Copy() => new(style, Material);

    /// <summary>
    /// Launches a burst from the object's place as it is now, fanned out evenly from a random bearing. The pool is made at
    /// the first burst; once it is full the oldest particles give way.
    /// </summary>
    public void Emit(int count)
    {
        if (pool.Length == 0)
            pool = new Particle[style.Capacity];

        float firstBearing = Host.Random.Range(0, MathF.Tau);
        for (int i = 0; i < count; i++)
        {
            pool[next] = Particle.Launch(style, Transform.Position, firstBearing + MathF.Tau * i / count);
            next = (next + 1) % pool.Length;
        }

        lastDeath = Time.Scaled + style.Lifetime.Max;
    }

    public override void Draw(DrawList list)
    {
        if (Time.Scaled >= lastDeath)
            return;

        foreach (ref readonly var particle in pool.AsSpan())
        {
            if (!particle.IsAlive)
                continue;

            float opacity = style.OpacityOverLife.Evaluate(particle.Age / particle.Lifetime);
            list.Add(style.Mesh, Material, particle.Placement(style), Color.White.WithAlpha(opacity));
        }
    }
}
