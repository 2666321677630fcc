namespace Lumenfold.Game.Tests;

/// <summary>
/// Blocks far from every camera may miss their beat's switch, but nothing can tell: a query finds, and a camera shows,
/// the frame that is due.
/// </summary>
public sealed class FarBlocksTests
{
    private const int FarOff = 400;

    // A row that blinks far to the side, and one by the start to compare it with.
    private static readonly LevelData Level = Sketch.Parse($"""
        map
          S#
        timeline blink
        map at=0,0,3
          #. | .#
        map at={FarOff},0,0
          #. | .#
        """);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void A_query_into_a_far_stretch_finds_the_frame_that_is_due(int beats)
    {
        using var game = TestGame.Playing(Level);
        game.RunBeats(beats);

        Assert.Equal(Row(game, z: 3, x: 0), Row(game, z: 0, x: FarOff));
    }

    [Fact]
    public void A_camera_that_comes_to_a_far_stretch_sees_the_frame_that_is_due()
    {
        using var game = TestGame.Playing(Level);
        game.RunBeats(3);

        new SceneObject("Far eye").At(FarOff, 0, 0).Spawn(game.Level.Transform).Add(new Camera());
        game.RunFrames();

        Assert.Equal(Shown(game, z: 3, x: 0), Shown(game, z: 0, x: FarOff));
        Assert.Equal(Row(game, z: 3, x: 0), Shown(game, z: 0, x: FarOff));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_ray_down_finds_the_frame_due_on_a_long_slab_whose_middle_lies_far_off(int beats)
    {
        // As another program may write it: a slab of 400 cells from the start's column on, on the blinking timeline, deep
        // below and out of sight, its middle 200 cells away, and nothing on the timeline's other frame.
        var level = Sketch.Parse($"""
            map
              S#
            timeline blink
            map at=0,0,3
              #. | .#
            """);
        int blink = level.serializedTimelines.Single(timeline => timeline.name == "blink").id;
        level.serializedLevelObjects.Add(new((int)BlockType.Ground, blink, 0, new Vector3(1, -1000, 0), "400|1|1"));

        // Enough far stretches behind that a query looks them up by place rather than one by one.
        for (int far = 0; far < 64; far++)
            level.serializedLevelObjects.Add(new((int)BlockType.Ground, blink, 0, new Vector3(1000 + 64 * far, 0, 0)));
        using var game = TestGame.Playing(level);
        game.RunBeats(beats);

        var above = game.Level.Transform.ToWorld(new Vector3(1, -5, 0));
        bool slab = Host.Physics.Raycast(above, Vector3.Down, Layers.Level) is not null;
        Assert.Equal(Row(game, z: 3, x: 0)[0] == '#', slab);
    }

    /// <summary>What the physics finds solid in two cells of a row.</summary>
    private static string Row(TestGame game, int z, int x) => string.Concat(Enumerable.Range(x, 2)
        .Select(cell => Host.Physics.OverlapSphere(game.Level.Transform.ToWorld(new Vector3(cell, 0, z)), 0.1f, Layers.Level, []))
        .Select(solids => solids.Count > 0 ? '#' : '.'));

    /// <summary>In which cells of a row a block would be drawn.</summary>
    private static string Shown(TestGame game, int z, int x) => string.Concat(Enumerable.Range(x, 2)
        .Select(cell => game.Level.AllLevelObjects.Where(block => block.InitialLocalPositionInLevel == new Vector3(cell, 0, z)))
        .Select(blocks => blocks.Any(block => block.Object.GetInChildren<Renderer>() is { IsActiveAndEnabled: true }) ? '#' : '.'));
}
