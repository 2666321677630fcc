/*
 * Builds the decorative blocks, whose moving parts are children, so that the block's own object
 * stays where it was placed. Most carry rhythm components on the child itself; plants instead have
 * an animator on the block, which moves the child by name.
 */
namespace Lumenfold;

// Blocks that are only there to be looked at.
public static partial class BlockLooks
{
    /// <summary>
    /// The stone is a six-sided lathe, so a turn of 360 / 6 = 60 degrees per beat ends on the same
    /// outline.
    /// </summary>
    public static SceneObject Crystal() =>
        new SceneObject("Crystal").WithChildren(Drawn("Stone", Meshes.Crystal, Materials.Ornament).Hovering(60));

    /// <summary>Three bars that jump one after another.</summary>
    public static SceneObject Equalizer() => new SceneObject("Equalizer").WithChildren(Enumerable.Range(0, 3).Select(Bar));

    /// <summary>Ground with an inlay that changes its hue on every beat.</summary>
    public static SceneObject DanceFloor() => Cube("Dance Floor", Mesh.Cube, Materials.Ground).WithChildren(
        OnTop(Meshes.Tile, Materials.Ornament)
            .With(new RandomColorOnBeat { satMin = 0.45f, satMax = 0.5f, intMin = 0.85f, intMax = 0.85f }));

    public static SceneObject Star() => new SceneObject("Star").WithChildren(
        Drawn("Light", Meshes.Gem, Materials.Spark).Scaled(0.24f).With(
            new RandomColorOnQuarterBeat { hueMin = 0.5f, hueMax = 0.9f, satMin = 0.1f, satMax = 0.45f, intMin = 0.85f },
            new ScaleOnRhythmPeriodic { m_scale = new Vector3(0.08f), m_curve = BeatCurves.Pulse }));

    /// <summary>
    /// Materials follow the order of the mesh's parts: trunk first, then crown.
    /// </summary>
    public static SceneObject Tree() => Planted("Tree", Meshes.Tree, Materials.Ornament, Materials.Foliage);

    public static SceneObject Flowers() => Planted("Flowers", Meshes.Flowers, Materials.Foliage, Materials.Gold);

    public static SceneObject Cloud() => new SceneObject("Cloud").WithChildren(Drawn("Puffs", Meshes.Cloud, Materials.Haze)
        .With(new TranslateOnRhythmPeriodic { m_translation = Vector3.Up * 0.025f, m_curve = BeatCurves.Bob }));

    /// <summary>A cell of falling water; stack them into a fall.</summary>
    public static SceneObject Cascade() => new SceneObject("Cascade").WithChildren(
        Drawn("Water", Meshes.Stream, Materials.Water)
            .Rotated(Quaternion.Euler(0, 180, 0))
            .With(new ScrollTexture { Speed = new Vector2(0, 1.2f) }));

    /// <summary>
    /// The mesh has its origin at its foot, so a bar set at -0.5 stands on the cell's floor and
    /// grows only upwards. For indices 0, 1 and 2, x is -0.3, 0 and 0.3, the growth 0.75, 0.58 and
    /// 0.41, and the phase 0, 1/3 and 2/3.
    /// </summary>
    private static SceneObject Bar(int index) => Drawn("Bar", Meshes.Bar, Materials.Ornament)
        .At((index - 1) * 0.3f, -0.5f, 0)
        .Scaled(new Vector3(1, 0.25f, 1))
        .With(new ScaleOnRhythmPeriodic
        {
            m_scale = Vector3.Up * (0.75f - index * 0.17f),
            m_curve = BeatCurves.Pulse,
            phaseOffset = index / 3f,
        });

    /// <summary>
    /// The child must be named Feature, since the swaying clip looks it up by that name.
    /// </summary>
    private static SceneObject Planted(string name, Mesh mesh, params Material[] materials) => new SceneObject(name)
        .Dancing(BlockAnimations.Swaying)
        .WithChildren(Drawn(BlockAnimations.Feature, mesh, materials).At(0, -0.5f, 0));
}
