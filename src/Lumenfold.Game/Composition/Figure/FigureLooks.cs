/*
 * Builds the visible tree of a figure and attaches the components that drive it. Dressed nests a
 * shadow and a bird under Feet, and Feet under Drawn, then puts the components on the figure
 * itself. The tree is built first because they hold references into it, and because Particles and
 * Rewards add their emitters to it. The bird's parts take their names from FigureAnimations, which
 * is how the animator's clips find them.
 */
using static Lumenfold.FigureAnimations;
using static Lumenfold.PlayerBehavior;
using static Lumenfold.PlayerParticleBehaviour;

namespace Lumenfold;

/// <summary>All that is seen of a figure: its body, its animation, its particles, its shake and its circle of light.</summary>
public static class FigureLooks
{
    /// <summary>Dresses an object that carries a <see cref="PlayerBehavior"/>.</summary>
    public static SceneObject Dressed(this SceneObject figure)
    {
        // The body's renderer is needed later, by the emitters that take it in place of a
        // material.
        var bird = Bird(out var body);
        // Feet lies half a unit below the figure's origin, raised by the depth of the soles, so
        // heights inside it count from the ground. The shadow is the bird's sibling, not its
        // child, so a lift of the stance leaves it on the ground.
        var feet = new SceneObject("Feet").At(0, -0.5f + FigureSoles.Depth, 0).WithChildren(ShadowDisc(), bird);
        var drawn = new SceneObject("Drawn").WithChildren(feet);
        return figure.WithChildren(drawn).With(
            new IllusionStepCover { drawn = drawn.Transform },
            new FigureSoles { stance = bird.Transform },

            // Its fall and its drop at a respawn carry it far from its shadow, the renderer that would show the animator.
            // There are few figures, so it is posed wherever it is.
            new Animator(FigureAnimations.Controller) { Speed = 2, WaitsOutOfSight = false },
            new PlayerAnimationController(),
            Particles(drawn, feet, body),
            Rewards(drawn, feet),
            new PlayerCameraShakeBehaviour
            {
                onBeatMoveShake = new(angle: 270, strength: 0.045f, minSpeed: 0.6f, maxSpeed: 1.6f, duration: 0.16f, 0.1f, 0.5f),
            },
            new PlayerDarkModeBehaviour { m_curve = Curve.Eased((0, 0.45f), (0.6f, 0), (0.88f, 0), (1, 0.45f)) });
    }

    /// <summary>
    /// The eyes, wings and crest are children of Body, so they turn and scale with it. The body
    /// takes two materials because its mesh has two parts: the ball, then the tail, beak and feet.
    /// Body sits 0.35 above Stance, which gives the clips one pivot on the ground and one in the
    /// middle.
    /// </summary>
    private static SceneObject Bird(out Renderer body) => new SceneObject(Stance).WithChildren(
        new SceneObject(Body).At(0, 0.35f, 0)
            .With(new Renderer(FigureMeshes.Body, Materials.PlayerSolo, Materials.Beak), out body)
            .WithChildren(
                Part(Eyes, FigureMeshes.Eyes).At(0, 0.1f, 0),
                Part(LeftWing, FigureMeshes.Wing).At(-0.345f, 0.02f, 0).Rotated(Quaternion.Euler(0, 0, -10)),
                Part(RightWing, FigureMeshes.Wing).At(0.345f, 0.02f, 0).Rotated(Quaternion.Euler(0, 0, 10)),
                Crest()));

    /// <summary>The spark over its head, which trails behind a step, turns with it and flares in a jump.</summary>
    private static SceneObject Crest() => new SceneObject("Crest").At(0, 0.5f, 0).Scaled(0.36f).With(
        new Renderer(Meshes.Gem, Materials.Gold),
        new TranslateOnPlayerMove { translate = new Vector3(0, 0.05f, -0.2f), m_curve = ThereAndBack },
        new RotateOnPlayerMove { rotate = new Vector3(0, 90, 0) },
        new ScaleOnPlayerMove { onState = PlayerState.jumping, scale = new Vector3(0.3f), m_curve = ThereAndBack });

    // Back well before the end, since the last frame of a move comes before its end and its value stays.
    private static Curve ThereAndBack => Curve.Eased((0, 0), (0.3f, 1), (0.72f, 0));

    /// <summary>
    /// Part gives it the body's material, and ApplyColorUnlit sets a nearly black colour at 0.26
    /// opacity over it.
    /// </summary>
    private static SceneObject ShadowDisc() =>
        Part(Shadow, FigureMeshes.Shadow).With(new ApplyColorUnlit { color = new Color(0, 0, 0.05f, 0.26f) });

    private static SceneObject Part(string name, Mesh mesh) =>
        new SceneObject(name).With(new Renderer(mesh, Materials.PlayerSolo));

    /// <summary>
    /// Makes the emitters and lists which moves or beats set them off, and with what amount. Those
    /// on feet start at the ground, and those on middle at the figure's origin.
    /// </summary>
    private static PlayerParticleBehaviour Particles(SceneObject middle, SceneObject feet, Renderer body)
    {
        // One dust emitter serves four of the entries below, for setting off and for landing.
        var dust = feet.Add(new ParticleEmitter(FigureParticles.Dust, Materials.Dust));
        var ripple = feet.Add(new ParticleEmitter(FigureParticles.Ripple, body));
        var motes = feet.Add(new ParticleEmitter(FigureParticles.Motes, Materials.Spark));
        var goldConfetti = Sparks(middle, FigureParticles.Confetti);
        return new PlayerParticleBehaviour
        {
            ParticleBehaviours =
            [
                OnEntering(PlayerState.moving, 5, dust),
                OnEntering(PlayerState.jumping, 12, dust),
                OnLeaving(PlayerState.jumping, 10, dust),
                OnLeaving(PlayerState.falling, 12, dust),
                OnLeaving(PlayerState.respawnFall, 1, ripple),
                OnLeaving(PlayerState.respawnSpike, 1, ripple),
                OnEntering(PlayerState.dyingSpike, 26, Thrown(FigureParticles.Shards)),
                OnEntering(PlayerState.dyingFall, 6, Thrown(FigureParticles.Feathers)),
                OnEntering(PlayerState.levelFinish, 16, Thrown(FigureParticles.Confetti), goldConfetti),
                ByMeter(TriggerType.OnBeat, 5, motes),
                ByMeter(TriggerType.OnPlayerBeatMove, 4, motes),
            ],
        };

        // Adds a new emitter at every call, so it is called just once for each style.
        ParticleEmitter Thrown(ParticleStyle style) => middle.Add(new ParticleEmitter(style, body));
    }

    private static PlayerRewardEffects Rewards(SceneObject middle, SceneObject feet)
    {
        // The sparkles are shared: a perfect step asks for 6 and a pickup for 18.
        var (ripple, sparkles) = (Sparks(feet, FigureParticles.Ripple), Sparks(middle, FigureParticles.Sparkles));
        // The checkpoint's two styles are copies made with a changed size or rise, so the shared
        // Ripple and Motes stay as they are.
        return new PlayerRewardEffects
        {
            perfectStepEventRef = Sounds.PerfectStep,
            perfectStep = [(ripple, 1), (sparkles, 6)],
            pickup = [(sparkles, 18)],
            checkpoint =
            [
                (feet.Add(new ParticleEmitter(FigureParticles.Ripple with { Size = (1.7f, 1.7f) }, Materials.RespawnOn)), 1),
                (feet.Add(new ParticleEmitter(FigureParticles.Motes with { Rise = (1.2f, 2.8f) }, Materials.RespawnOn)), 16),
            ],
        };
    }

    private static ParticleEmitter Sparks(SceneObject on, ParticleStyle style) =>
        on.Add(new ParticleEmitter(style, Materials.Spark));

    /// <summary>
    /// With hasFromState off, the state before does not matter: dust for a jump comes whether the
    /// figure stood or moved.
    /// </summary>
    private static ParticleBehaviourSettings OnEntering(PlayerState state, int amount, params ParticleEmitter[] systems) => new()
    {
        type = TriggerType.OnPlayerMove,
        hasFromState = false,
        toState = state,
        amount = amount,
        particleSystems = systems,
    };

    /// <summary>
    /// The mirror of OnEntering: the state that follows does not matter. Leaving a jump stands for
    /// landing, so its dust needs no entry for each state that may come next.
    /// </summary>
    private static ParticleBehaviourSettings OnLeaving(PlayerState state, int amount, params ParticleEmitter[] systems) => new()
    {
        type = TriggerType.OnPlayerMove,
        fromState = state,
        hasToState = false,
        amount = amount,
        particleSystems = systems,
    };

    /// <summary>
    /// For effects that grow with the player's timing. The curve runs from 0 at 0.3 to 1 at 1, so a
    /// reading of 0.65 gives half.
    /// </summary>
    private static ParticleBehaviourSettings ByMeter(TriggerType type, int amount, params ParticleEmitter[] systems) => new()
    {
        type = type,
        amount = amount,
        particleSystems = systems,
        scaleWithBeatPrecisionMeter = true,
        onBeatFalloffCurve = Curve.Linear((0.3f, 0), (1, 1)),
    };
}
