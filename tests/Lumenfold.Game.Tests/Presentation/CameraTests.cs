/*
 * Checks where the camera stands, how much it shows and what it draws behind the level. The dolly
 * carries it between the figures and the gravity points, its size follows the level, the window's
 * shape and the spread of the figures, and CameraShake moves it for a moment after some deaths.
 * The view eases towards its goals, so the tests run some seconds before they compare. Backgrounds
 * and ambient light belong to the level and must go with it.
 */
namespace Lumenfold.Game.Tests;

public sealed class CameraTests
{
    private static Camera View => CameraBehavior.Instance.camera;

    private static CameraDolly Dolly => View.Object.GetInParents<CameraDolly>()!;

    [Fact]
    public void Cells_on_one_line_of_sight_are_seen_in_one_place()
    {
        using var game = TestGame.Playing(Sketch.Frames("S"));

        // The far cell is ten times (3, -3, 5) away, straight along the line of sight, so only its
        // depth may differ.
        var (near, far) = (View.WorldToViewport(Vector3.Zero), View.WorldToViewport(new Vector3(30, -30, 50)));

        Assert.Equal(0, Vector2.Distance(near.AsVector2(), far.AsVector2()), 1e-5f);
        Assert.True(far.Z > near.Z);
    }

    /// <summary>
    /// The dolly's x is the masses' centre, 3, times what the figure's weight leaves over: 0.5
    /// gives 1.5, 0.75 gives 0.75, and the tall window's 0.3 matches a weight of 0.9.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "", 1.5f)]
    [InlineData(1280, 720, "camera-weight 0.75", 0.75f)]
    [InlineData(720, 1280, "", 0.3f)]
    public void The_dolly_rests_between_the_figure_and_the_masses_where_they_landed(int width, int height, string weight, float x)
    {
        using var game = TestGame.Playing(Sketch.Parse(
            weight + "\nput 10,1,0 camera-gravity 1\nput 14,1,0 camera-gravity 3\nput 90,1,0 camera-gravity -2"
            + "\nmap at=10,0,0\n  S"));
        Host.Display.Resize(width, height);
        game.RunSeconds(6);

        // The centre is (10 * 1 + 14 * 3) / 4 = 13, less the 10 by which the level is shifted on
        // landing. The negative mass is left out.
        Assert.Equal(new Vector3(3, 1, 0), CameraGravityPoint.CenterOfGravity);
        Assert.Equal(0, Vector3.Distance(new Vector3(x, 1, 0), Dolly.Transform.Position), 0.001f);
    }

    [Fact]
    public void The_view_takes_the_levels_size_and_widens_to_keep_two_figures_in_sight()
    {
        using var game = TestGame.Playing(Sketch.Parse("camera-size 4\nmap\n  S" + new string('#', 24)));
        game.RunSeconds(3);
        Assert.Equal(4, View.Size, 0.01f);

        PlayerManager.Instance.AddPlayer(1);
        game.RunBeats(3);
        // One figure walks away while the other stays, so the view must grow until both are inside
        // it.
        Walk(Key.Right);
        Assert.True(View.Size > 6);
        Assert.All(Dolly.PlayerTransforms, figure => Assert.InRange(View.WorldToViewport(figure.Position).X, 0.03f, 0.97f));

        Walk(Key.Left);
        Assert.Equal(4, View.Size, 0.01f);

        void Walk(Key key)
        {
            game.Step([.. Enumerable.Repeat(key, 22)]);
            // The extra beats give the view time to settle at its new size.
            game.RunBeats(14);
        }
    }

    [Fact]
    public void A_window_turned_tall_or_wide_during_a_level_changes_the_view_to_its_shape()
    {
        using var game = TestGame.Playing(Sketch.Parse("camera-size 4\nmap\n  S"));
        game.RunSeconds(3);
        Assert.Equal(4, View.Size, 0.01f);

        Host.Display.Resize(720, 1280);
        game.RunSeconds(3);
        // A tall window doubles the level's size of 4.
        Assert.Equal(8, View.Size, 0.01f);

        // The new size arrives while the window is tall, and must be the one used, undoubled, once
        // it is wide again.
        TriggerCameraSizeChange.OnCameraSizeTrigger.Raise(3);
        Host.Display.Resize(1920, 1080);
        game.RunSeconds(3);
        Assert.Equal(3, View.Size, 0.01f);
    }

    [Theory]
    [InlineData("S^", true)]
    [InlineData("S.", false)]
    public void Only_a_death_by_a_block_shakes_the_camera_and_it_comes_back_to_rest(string map, bool shakes)
    {
        using var game = TestGame.Playing(Sketch.Frames(map));
        game.RunFrames(12);
        game.Press(Key.Right);

        float farthest = 0;
        // The shake is over quickly, so its greatest distance is collected over 120 frames. Both
        // maps end in one death, but the fall must leave the camera still.
        for (int frame = 0; frame < 120; frame++, game.RunFrames())
            farthest = MathF.Max(farthest, CameraShake.Instance.Transform.LocalPosition.Length());

        Assert.Equal((1, shakes), (game.Deaths, farthest > 0.1f));
        Assert.Equal(Vector3.Zero, CameraShake.Instance.Transform.LocalPosition);
    }

    [Fact]
    public void A_shake_that_slows_to_a_standstill_still_ends_at_rest()
    {
        using var game = TestGame.Playing(Sketch.Frames("S"));

        // With a least speed of 0 the shake may stop short of its resting place. It must be at
        // rest once the 0.1 seconds are over.
        CameraShake.Instance.StartShake(new(angle: 0, strength: 1, minSpeed: 0, maxSpeed: 9, duration: 0.1f, 0, 0));
        game.RunSeconds(1);

        Assert.Equal(Vector3.Zero, CameraShake.Instance.Transform.LocalPosition);
    }

    [Fact]
    public void A_levels_own_background_and_light_show_in_turn_and_do_not_outlast_it()
    {
        var plain = Sketch.Frames("S");
        using var game = TestGame.Playing(
            Sketch.Parse("background sequential-order #FF0000 #00FF00 #0000FF\nlight ambient=#FF0000\nmap\n  S"), plain);
        List<Color> colors = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)];
        game.RunBeats(2);
        // Which colour shows by now is not assumed, only that the next in the list follows, with
        // red coming after blue.
        int first = colors.IndexOf(View.BackgroundColor);
        game.RunBeats(1);

        Assert.Equal((CameraBackground.Color, colors[(first + 1) % 3]), (View.Background, View.BackgroundColor));
        Assert.Equal(colors[0], Host.Rendering.Ambient.Sky);

        // The plain level sets neither background nor light, so both must fall back to their
        // defaults.
        game.Manager.LoadLevel(game.Manager.CurrentLevelId, plain, Vector3.Zero, GameManager.GameState.playing);
        game.RunFrames();
        Assert.Equal((CameraBackground.Palette, AmbientLight.Default), (View.Background, Host.Rendering.Ambient));
    }

    [Fact]
    public void Keeping_time_makes_the_view_breathe_about_the_levels_size_and_the_background_fade_after_each_beat()
    {
        using var game = TestGame.Playing(Sketch.Parse("camera-size 8\nmap\n  S" + new string('#', 12)));
        game.Step([.. Enumerable.Repeat(Key.Right, 10)]);
        var palette = PaletteBehaviour.Instance.basePalette!;
        // Taken right after the ten steps, as the measure for the view and the background later in
        // the beat.
        var onBeat = (View.Size, Tint: Tint());

        game.RunUntil(() => game.Music.NormalizedBeatTime > 0.7f);

        // The view must have grown a little since then, yet stay within 0.1 of the level's size of
        // 8.
        Assert.InRange(View.Size - onBeat.Size, 0.02f, 0.1f);
        Assert.Equal(8, View.Size, 0.1f);
        Assert.True(Tint() < onBeat.Tint / 2);

        // The tint is the distance of the target background colour from the palette's base colour,
        // so fading means that it shrinks towards 0.
        float Tint() => Vector4.Distance(palette.targetBackgroundColor, palette.background.baseColor);
    }
}
