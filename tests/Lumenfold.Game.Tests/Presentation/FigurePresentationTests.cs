/*
 * Watches the figure and what goes with it in small sketched levels: somersault, chime and camera
 * kick, the path across an illusion, death and return, the burst of a player who drops out, and
 * the plate of a jump pad. A typical test starts a game from a sketch, brings it to a known
 * moment, presses a key and measures as the frames run. Positions are taken from the drawn body or
 * the soles, which can stand apart from the figure's own transform.
 */
namespace Lumenfold.Game.Tests;

public sealed class FigurePresentationTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(12, false)]
    public void Only_a_step_on_the_beat_earns_the_somersault_the_chime_and_the_kick(int framesLate, bool perfect)
    {
        using var game = TestGame.Playing(Sketch.Frames("S#"));
        game.RunToNextBeat();
        game.RunFrames(framesLate);

        game.Press(Key.Right);

        var animator = game.Figure.Object.Require<Animator>();
        Assert.True(animator.IsIn("moving"));
        Assert.Equal(perfect, animator.IsIn("Somersault"));
        Assert.Equal(perfect, CameraShake.Instance.Transform.LocalPosition != Vector3.Zero);
        // The chime is counted only after this further run, while the pose and the shake are there
        // as soon as Press returns.
        game.RunFrames();
        Assert.Equal(perfect ? 1 : 0, game.Headless.Audio.CountStarted(Sounds.PerfectStep));
    }

    [Fact]
    public void What_moves_the_figure_far_from_its_shadow_is_posed_even_where_no_camera_looks()
    {
        // Its fall carries it five cells below its shadow, which a camera's margin would not follow.
        using var game = TestGame.Playing(Sketch.Frames("S#"));
        Sight.CheckReach(game.Figure.Object, inCell: false);
    }

    /// <summary>
    /// The illusion's far block is the plain one moved by (3,-3,5), from (1,0,0) to (4,-3,5), or by
    /// the opposite, from (-1,0,0) to (-4,3,-5), so that both levels look alike to the camera.
    /// </summary>
    [Theory]
    [InlineData(Key.Right, "map\n  S#", "map\n  S\nput 4,-3,5 ground")]
    [InlineData(Key.Left, "map at=-1,0,0\n  #S", "map\n  S\nput -4,3,-5 ground")]
    public void An_illusion_step_is_seen_just_like_a_plain_one_and_never_from_behind_the_nearer_block(
        Key key, string plainLevel, string illusionLevel)
    {
        var (plain, illusion) = (Watch(plainLevel), Watch(illusionLevel));

        Assert.All(plain.Zip(illusion), frame => Assert.Equal(0, Vector2.Distance(frame.First.Seen, frame.Second.Seen), 1e-4f));
        // Going left the target lies three cells up, and the body must be above 3.5 from its first
        // moving frame; going right it lies three down, and the body must stay above 0.5 while it
        // moves. Either way the step is played at the height of the upper block.
        Assert.All(illusion.Where(frame => frame.Moving), frame => Assert.True(frame.Height > (key == Key.Left ? 3.5f : 0.5f)));

        List<(Vector2 Seen, float Height, bool Moving)> Watch(string sketch)
        {
            using var game = TestGame.Playing(Sketch.Parse(sketch));
            var body = Body(game);
            // Both games run the same beats and frames, which lets Zip compare them frame by
            // frame.
            game.RunBeats(8);
            game.Press(key);

            List<(Vector2, float, bool)> frames = [];
            for (; frames.Count < 40; game.RunFrames())
            {
                bool moving = game.Figure.CurrentState == PlayerBehavior.PlayerState.moving;
                frames.Add((Camera.Main!.WorldToViewport(body.Position).AsVector2(), body.Position.Y, moving));
            }

            Assert.Equal(0, game.Deaths);
            return frames;
        }
    }

    [Theory]
    [InlineData("S^")]
    [InlineData("S.")]
    public void A_dead_figure_vanishes_in_particles_and_comes_back_whole(string map)
    {
        using var game = TestGame.Playing(Sketch.Frames(map));
        var body = Body(game);
        game.RunFrames(12);
        game.Press(Key.Right);

        game.RunUntil(() => game.Deaths == 1 && Size() < 0.2f, seconds: 1);
        Assert.True(LiveParticles() >= 5);

        game.RunBeats(4);
        Assert.Equal(1, Size(), 0.2f);
        Assert.Equal(0, Vector3.Distance(game.Figure.Transform.Position, body.Position), 0.3f);
        Assert.Equal(0, LiveParticles());

        // The length of the matrix's Y axis is the body's vertical scale: near 0 when vanished,
        // about 1 when whole.
        float Size() => body.WorldMatrix.Y.Length();
    }

    [Fact]
    public void A_figure_that_drops_out_leaves_a_burst_in_its_own_colour_which_clears_itself_away()
    {
        using var game = TestGame.Playing(Sketch.Frames("S"));
        PlayerManager.Instance.AddPlayer(1);
        game.RunBeats(3);

        PlayerManager.Instance.RemovePlayer(1);
        game.RunFrames(2);
        var burst = Assert.Single(Host.Scenes.FindAll<ParticleEmitter>(), emitter => emitter.LiveCount > 0);
        Assert.Same(Materials.Players[1], burst.Material);

        game.RunSeconds(5.1);
        Assert.True(burst.IsDestroyed);
    }

    /// <summary>The pad springs at the off-beat or the beat after its touch, and throws the figure only on a beat.</summary>
    [Theory]
    [InlineData("map\n SJ###", 0)]
    [InlineData("map\n SJ###", 10)]
    [InlineData("map\n SJ#\nput 2,1,0 ground\nput 2,2,0 ground", 0)]
    [InlineData("map\n SJ#\nput 2,1,0 ground", 0)]
    public void A_jump_pads_plate_keeps_under_the_figure_that_stands_on_it_and_pushes_it_off_when_it_is_thrown(
        string sketch, int framesLate)
    {
        using var game = TestGame.Playing(Sketch.Parse(sketch));
        var soles = game.Figure.Object.Require<FigureSoles>();
        var plate = game.Level.Object.SelfAndDescendants().First(part => part.Name == BlockAnimations.Feature).Transform;
        float rest = plate.Position.Y + Meshes.JumpPlateTop;
        game.RunToNextBeat();
        game.RunFrames(framesLate);
        game.Press(Key.Right);

        float highest = rest;
        for (int frame = 0; frame < 120; frame++, game.RunFrames())
        {
            float top = plate.Position.Y + Meshes.JumpPlateTop;
            highest = MathF.Max(highest, top);
            var apart = soles.Position - plate.Position;
            // The larger of the two horizontal distances tells whether the soles are over the
            // plate. There its top may reach the soles but not pass them by more than 0.001; its
            // resting height is allowed even if the soles are lower.
            if (MathF.Max(MathF.Abs(apart.X), MathF.Abs(apart.Z)) < Meshes.JumpPlateReach + 0.35f)
                Assert.True(top <= MathF.Max(rest, soles.Position.Y) + 1e-3f, $"The plate is in the figure at frame {frame}.");
        }

        // Without this, a plate that stayed still would pass the loop above.
        Assert.True(highest > rest + 0.1f, "The plate never sprang.");
        Assert.Equal(0, game.Deaths);
    }

    private static Transform Body(TestGame game) =>
        game.Figure.Object.SelfAndDescendants().First(part => part.Name == FigureAnimations.Body).Transform;

    private static int LiveParticles() => Host.Scenes.FindAll<ParticleEmitter>().Sum(emitter => emitter.LiveCount);
}
