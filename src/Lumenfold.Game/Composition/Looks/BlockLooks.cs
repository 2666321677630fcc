namespace Lumenfold;

/// <summary>How the blocks look and move, without a collider or any rule of play. Shape tells them apart, not colour.</summary>
public static partial class BlockLooks
{
    private static readonly Mesh StateSwitchMesh = Meshes.Switch(Glyph.Forward);
    private static readonly Mesh TimelineOnMesh = Meshes.Switch(Glyph.Plus);
    private static readonly Mesh TimelineOffMesh = Meshes.Switch(Glyph.Minus);
    private static readonly Mesh TimelineToggleMesh = Meshes.Switch(Glyph.Hourglass);

    /// <summary>One renderer on the block itself, so that it stretches into a slab.</summary>
    public static SceneObject Ground() => Drawn("Ground", Mesh.Cube, Materials.Ground);

    public static SceneObject Spike() => Drawn("Spike", Meshes.SpikeCube, Materials.Spike)
        .WithChildren(OnTop(Meshes.Spikes, Materials.Spike));

    public static SceneObject JumpPad() => Drawn("Jump Pad", Meshes.JumpCube, Materials.JumpPad)
        .With(new Animator(BlockAnimations.JumpPad))
        .WithChildren(OnTop(Meshes.JumpPlate, Materials.JumpPad));

    /// <param name="renderer">Its material shows whether the checkpoint is on.</param>
    public static SceneObject Checkpoint(out Renderer renderer) => new SceneObject("Checkpoint")
        .With(new Renderer(Meshes.Checkpoint, Materials.RespawnOff), out renderer);

    /// <param name="renderer">Its material shows what kind of level the exit stands in.</param>
    public static SceneObject Exit(out Renderer renderer) => new SceneObject("Exit")
        .With(new Renderer(Meshes.Gate, Materials.Exit), out renderer)
        .WithChildren(OnTop(Meshes.Beam, Materials.Beam));

    public static SceneObject StateSwitch() => Switch("State Switch", StateSwitchMesh);

    public static SceneObject TimelineOn() => Switch("Timeline On", TimelineOnMesh);

    public static SceneObject TimelineOff() => Switch("Timeline Off", TimelineOffMesh);

    public static SceneObject TimelineToggle() => Switch("Timeline Toggle", TimelineToggleMesh);

    public static SceneObject Crumble() => Drawn("Crumble", Meshes.Rubble, Materials.Stone);

    public static SceneObject Pickup() => new SceneObject("Pickup")
        .WithChildren(Drawn(BlockAnimations.Feature, Meshes.Gem, Materials.Gold));

    private static SceneObject Switch(string name, Mesh mesh) => Drawn(name, mesh, Materials.RespawnOff, Materials.Gold);

    private static SceneObject OnTop(Mesh mesh, Material material) => Drawn(BlockAnimations.Feature, mesh, material).At(0, 0.5f, 0);

    private static SceneObject Drawn(string name, Mesh mesh, params Material[] materials) =>
        new SceneObject(name).With(new Renderer(mesh, materials));
}
