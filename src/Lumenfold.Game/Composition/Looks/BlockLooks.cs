using System.Collections.Concurrent;

namespace Lumenfold;

/// <summary>How the blocks look and move, without a collider or any rule of play. Shape tells them apart, not colour.</summary>
public static partial class BlockLooks
{
    /// <summary>Blocks on a timeline are shown anew on every beat, so this also marks them out from those that stay.</summary>
    private static readonly Entrance PopIn = new(Seconds: 0.3f, FromScale: 0.88f, FromFlash: 0.2f);

    // Renderers share their list of materials until one is changed, and most blocks have one material: one list for each.
    private static readonly ConcurrentDictionary<Material, Material[]> SingleMaterials = new(ReferenceEqualityComparer.Instance);

    private static readonly Mesh StateSwitchMesh = Meshes.Switch(Glyph.Forward);
    private static readonly Mesh PlaqueMesh = Meshes.Switch(Glyph.Diamond);
    private static readonly Mesh TimelineOnMesh = Meshes.Switch(Glyph.Plus);
    private static readonly Mesh TimelineOffMesh = Meshes.Switch(Glyph.Minus);
    private static readonly Mesh TimelineToggleMesh = Meshes.Switch(Glyph.Hourglass);

    /// <summary>One renderer on the block itself, so that it stretches into a slab.</summary>
    public static SceneObject Ground() => Cube("Ground", Mesh.Cube, Materials.Ground);

    public static SceneObject Spike() => Cube("Spike", Meshes.SpikeCube, Materials.Spike)
        .Dancing(BlockAnimations.Spikes)
        .WithChildren(OnTop(Meshes.Spikes, Materials.Spike));

    public static SceneObject JumpPad() => Cube("Jump Pad", Meshes.JumpCube, Materials.JumpPad)
        .Dancing(BlockAnimations.JumpPad)
        .WithChildren(OnTop(Meshes.JumpPlate, Materials.JumpPad));

    /// <param name="renderer">Its material shows whether the checkpoint is on.</param>
    public static SceneObject Checkpoint(out Renderer renderer) => new SceneObject("Checkpoint")
        .With(new Renderer(Meshes.Checkpoint, Materials.RespawnOff), out renderer);

    /// <param name="renderer">Its material shows what kind of level the exit stands in.</param>
    public static SceneObject Exit(out Renderer renderer) => new SceneObject("Exit")
        .With(new Renderer(Meshes.Gate, Materials.Exit, Materials.Ground), out renderer)
        .WithChildren(GateRipple(0), GateRipple(1 / 3f), GateRipple(2 / 3f));

    public static SceneObject StateSwitch() => Switch("State Switch", StateSwitchMesh);

    public static SceneObject TimelineOn() => Switch("Timeline On", TimelineOnMesh);

    public static SceneObject TimelineOff() => Switch("Timeline Off", TimelineOffMesh);

    public static SceneObject TimelineToggle() => Switch("Timeline Toggle", TimelineToggleMesh);

    /// <summary>Ground with something to say.</summary>
    public static SceneObject Plaque() => Drawn("Plaque", PlaqueMesh, Materials.Stone, Materials.RespawnOn);

    public static SceneObject Crumble() => Drawn("Crumble", Meshes.Rubble, Materials.Stone);

    public static SceneObject Pickup() => new SceneObject("Pickup")
        .Popping(BlockAnimations.Pickup)
        .WithChildren(new SceneObject(BlockAnimations.Feature).WithChildren(
            Drawn("Gem", Meshes.Gem, Materials.Gold).Scaled(1.1f).Hovering(90)));

    /// <summary>Each grows by a third in a beat, into the place where the next began: an endless passage of light.</summary>
    private static SceneObject GateRipple(float size) => OnTop(Meshes.GateRipple, Materials.Spark)
        .Scaled(size)
        .With(new ScaleOnRhythmPeriodic { m_scale = new Vector3(1 / 3f), m_curve = BeatCurves.Tick });

    private static SceneObject Popping(this SceneObject block, AnimatorController controller) =>
        block.With(new Animator(controller), new PlayAnimationOnEnable { stateName = BlockAnimations.Appear });

    private static SceneObject Dancing(this SceneObject block, AnimatorController controller) =>
        block.Popping(controller).With(new PlayAnimationOnBeat());

    /// <param name="degreesPerBeat">A turn after which the shape looks the same.</param>
    private static SceneObject Hovering(this SceneObject part, float degreesPerBeat) => part.With(
        new RotateOnRhythmPeriodic { m_rotation = Vector3.Up * degreesPerBeat, m_curve = BeatCurves.Tick },
        new TranslateOnRhythmPeriodic { m_translation = Vector3.Up * 0.09f, m_curve = BeatCurves.Bob });

    private static SceneObject Switch(string name, Mesh mesh) => Cube(name, mesh, Materials.RespawnOff, Materials.Gold);

    private static SceneObject OnTop(Mesh mesh, Material material) =>
        Drawn(BlockAnimations.Feature, mesh, material).At(0, 0.5f, 0);

    private static SceneObject Cube(string name, Mesh mesh, params Material[] materials) =>
        new SceneObject(name).With(new Renderer(mesh, Shared(materials)) { Entrance = PopIn });

    private static SceneObject Drawn(string name, Mesh mesh, params Material[] materials) =>
        new SceneObject(name).With(new Renderer(mesh, Shared(materials)));

    private static Material[] Shared(Material[] materials) =>
        materials is [var single] ? SingleMaterials.GetOrAdd(single, static (_, made) => made, materials) : materials;
}
