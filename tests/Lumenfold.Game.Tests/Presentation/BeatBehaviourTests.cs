/*
 * Checks what moves or changes colour with the beat: scaling and moving behaviours, random
 * colours, block animations and scenery. The tests run the game to a known phase or number of
 * beats and then read transforms, colours or animator states. A jab lasts only a few frames, so
 * its height is taken as the maximum over a run of frames. Blocks are also sent through the
 * level's pool and out of the camera's sight, where animation state could be lost or played twice.
 */
namespace Lumenfold.Game.Tests;

public sealed class BeatBehaviourTests
{
    [Fact]
    public void A_curve_is_read_at_the_shifted_phase_and_undone_on_disabling()
    {
        using var game = TestGame.Playing(Sketch.Frames("S"));
        var swell = new SceneObject().Spawn().Add(new ScaleOnRhythmPeriodic { m_scale = Vector3.Up, phaseOffset = 0.25f });

        game.RunUntil(() => game.Music.NormalizedBeatTime > 0.9f);
        // The phase 0.9 + 0.25 wraps round to 0.15, and the scale is 1 plus that. The tolerance
        // covers the part of a frame by which the run passes 0.9.
        Assert.Equal(1.15f, swell.Transform.LocalScale.Y, 0.04f);

        swell.Enabled = false;
        Assert.Equal(Vector3.One, swell.Transform.LocalScale);
    }

    [Theory]
    [InlineData(1.8f, false)]
    [InlineData(2.4f, true)]
    public void A_looks_only_mover_that_would_carry_its_picture_beyond_the_margin_is_refused(float lift, bool refused)
    {
        // A long slab has room in its cell, but what it shows is looked for within a margin of where it rests.
        using var game = TestGame.Playing(Sketch.Frames("S"));
        var mover = new TranslateOnRhythmPeriodic { m_translation = Vector3.Up * lift, m_curve = Curve.Rising };
        // The child's width of 1/9 cancels the slab's 9, so the light looks one cell wide. The
        // slab is not scaled in height, so the lift counts in full.
        var slab = new SceneObject("Slab").Scaled(new Vector3(9, 1, 1)).WithChildren(
            new SceneObject("Light").Scaled(new Vector3(1 / 9f, 1, 1)).With(new Renderer(Mesh.Cube, Materials.Stone), mover));

        var error = Record.Exception(() => Sight.CheckReach(slab));
        Assert.Equal(refused, error is InvalidOperationException);
        // Refused or not, the check must leave the mover's object where it rested.
        Assert.Equal(Vector3.Zero, slab.Transform[0].LocalPosition);
    }

    [Fact]
    public void Random_colours_are_shared_on_the_beat_and_private_on_the_sub_beat()
    {
        using var game = TestGame.Playing(Sketch.Frames("S"));
        // The three painters share one static colour, whether or not they paint in every frame.
        Renderer[] shared = [.. new RandomColorOnBeat[] { new() { everyFrame = true }, new(), new() }.Select(Painted)];
        Renderer[] own = [Painted(new RandomColorOnQuarterBeat()), Painted(new RandomColorOnQuarterBeat())];
        game.RunBeats(1);
        // Kept after the first beat, so that the second one can be seen to have changed the shared
        // colour.
        var earlier = RandomColorOnBeat.color;
        game.RunBeats(1);

        Assert.NotEqual(earlier, RandomColorOnBeat.color);
        Assert.All(shared, renderer => Assert.Equal(RandomColorOnBeat.color, renderer.ColorOverride));
        Assert.NotEqual(own[0].ColorOverride, own[1].ColorOverride);

        static Renderer Painted(RandomColor painter) =>
            new SceneObject().With(painter, new Renderer(Mesh.Cube, Materials.Stone)).Spawn().Require<Renderer>();
    }

    [Fact]
    public void A_block_animates_on_the_beats_on_which_it_shows_at_the_musics_tempo()
    {
        // The spike shows in the first of two frames. One beat on it is hidden and must not
        // animate; after the second beat it is back and plays both its beat and its appearance.
        using var game = TestGame.Playing(Sketch.Frames("S^", "S."));
        var animator = game.Level.AllLevelObjects.Single(block => block.Type == (int)BlockType.Spike).Object.Require<Animator>();

        game.RunBeats(1);
        Assert.False(animator.IsIn("Beat"));

        game.RunBeats(1);
        Assert.True(animator.IsIn("Beat") && animator.IsIn(BlockAnimations.Appear));
        // The speed is the inverse of the beat's length, so at half a second per beat it is 2.
        Assert.Equal(1 / game.Music.TimePerBeat, animator.Speed, 0.001f);
    }

    [Fact]
    public void A_block_that_danced_comes_back_from_the_pool_and_still_jabs_on_the_beat()
    {
        using var game = TestGame.Playing(Sketch.Frames("S^."));
        var spike = game.Level.AllLevelObjects.Single(block => block.Type == (int)BlockType.Spike);
        var cell = spike.Transform.LocalPosition;
        Assert.True(TallestJab(game, spike) > 1.1f);

        // At rest in the pool, it gives up what posing made, and makes it again when it is posed.
        game.Level.RemoveObject(cell, 0, 0);
        // The stretch from the last jab must not stay on a block waiting in the pool.
        Assert.Equal(Vector3.One, Feature(spike).LocalScale);
        // Getting the same object back proves that it was reused, without which the second half
        // would test a fresh block.
        Assert.Same(spike, game.Level.PlaceObject((int)BlockType.Spike, cell + Vector3.Right, 0, 0));

        Assert.True(TallestJab(game, spike) > 1.1f);
        Assert.True(spike.Object.Require<Animator>().IsIn("Beat"));

        static Transform Feature(LevelObject block) => block.Transform.FindChild(BlockAnimations.Feature)!;

        // Runs to the next beat and returns the greatest height within the 30 frames after it.
        static float TallestJab(TestGame game, LevelObject block)
        {
            float tallest = 0;
            game.RunBeats(1);
            for (int frame = 0; frame < 30; frame++, game.RunFrames(1))
                tallest = MathF.Max(tallest, Feature(block).LocalScale.Y);

            return tallest;
        }
    }

    [Fact]
    public void A_block_that_jabbed_in_sight_does_not_jab_again_when_it_comes_back_into_sight_before_the_next_beat()
    {
        using var game = TestGame.Playing(Sketch.Frames("S^."));
        var spike = game.Level.AllLevelObjects.Single(block => block.Type == (int)BlockType.Spike);
        var feature = spike.Transform.FindChild(BlockAnimations.Feature)!;
        game.RunBeats(1);
        int beats = game.Beats;
        float tallest = 0;
        // Ends as soon as the jab has risen above 1.1 and sunk back to rest, which leaves time in
        // the same beat for the camera to go off and on. The limit of 60 keeps a missing jab from
        // looping for ever.
        for (int frame = 0; frame < 60 && (tallest < 1.1f || feature.LocalScale.Y > 1.01f); frame++, game.RunFrames(1))
            tallest = MathF.Max(tallest, feature.LocalScale.Y);

        // No camera sees it for a moment, and then the same one does again, all within the beat.
        var eye = Camera.Main!;
        eye.Enabled = false;
        game.RunFrames(2);
        eye.Enabled = true;
        float after = 0;
        for (int frame = 0; frame < 10; frame++, game.RunFrames(1))
            after = MathF.Max(after, feature.LocalScale.Y);

        Assert.True(tallest > 1.1f);
        // Had another beat begun, a new jab would be right, and the check below would prove
        // nothing.
        Assert.Equal(beats, game.Beats);
        Assert.InRange(after, 0.99f, 1.02f);
    }

    [Fact]
    public void Every_kind_of_scenery_runs_and_a_quiet_frame_with_it_allocates_nothing()
    {
        var kinds = Enum.GetValues<BlockType>().Where(type => type is >= BlockType.Crystal and <= BlockType.Cascade);
        // Each kind is put at the x of its own number, so no two share a cell.
        string scenery = string.Concat(kinds.Select(kind => $"put {(int)kind},0,0 {kind}\n"));
        using var game = TestGame.Playing(Sketch.Parse(scenery + "map\n  S*E^JC"));
        // These beats let whatever is made on first use be made before the measuring, and the two
        // frames after them lead away from the beat.
        game.RunBeats(12);
        game.RunFrames(2);

        // Counts this thread's allocations only, over five frames in which no beat is meant to
        // fall.
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(5);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
