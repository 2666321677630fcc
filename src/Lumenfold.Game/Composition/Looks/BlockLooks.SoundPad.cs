/*
 * Builds a pad with a key that sinks when pressed and springs back when released. The animator
 * sits on the bed, while both clips move the child named Feature, so only the key travels.
 */
namespace Lumenfold;

public static partial class BlockLooks
{
    private const float KeyTravel = 0.09f;

    /// <summary>
    /// Spans -0.5 to 0.38, which is where the key's underside rests: 0.5 - 0.12. The key's top is
    /// at 0.58 and sinks by KeyTravel to 0.49, just under the cell's top.
    /// </summary>
    private static readonly Mesh KeyBedMesh = new MeshBuilder().Box(Vector3.Down * 0.06f, new Vector3(1, 0.88f, 1)).Build();

    private static readonly Mesh KeyMesh = Glyph.Diamond
        .OnTop(new MeshBuilder().Taper(Vector3.Down * 0.02f, new Vector3(0.92f, 0.2f, 0.92f), 0.92f).Shaded(0.6f), 0.08f)
        .Build();

    private static readonly Material KeyMaterial = Material.Of(Color.White) with { Glow = 0.15f };

    private static readonly AnimatorController KeyAnimations = new(
        new AnimationState("Up"),
        new AnimationState("Press", 1, PressKey) { Trigger = MusicalFunBlockAnimationController.Pressed },
        new AnimationState("Release", 0.5f, ReleaseKey) { Trigger = MusicalFunBlockAnimationController.Released });

    /// <param name="key">Takes the colour of the pad's note.</param>
    public static SceneObject SoundPad(out Renderer key) => Drawn("Sound Pad", KeyBedMesh, Materials.Stone)
        .With(new Animator(KeyAnimations))
        .WithChildren(new SceneObject(BlockAnimations.Feature).At(0, 0.5f, 0).With(new Renderer(KeyMesh, KeyMaterial), out key));

    /// <summary>
    /// The key is fully down after a tenth of the clip and is held there for the rest.
    /// </summary>
    private static void PressKey(Pose pose, float t) =>
        pose[BlockAnimations.Feature].Lift(-KeyTravel * Ease.Out(Ease.Between(t, 0, 0.1f)));

    private static void ReleaseKey(Pose pose, float t) => pose[BlockAnimations.Feature].Lift(-KeyTravel * Ease.Spring(t));
}
