namespace Lumenfold.Window.Tests;

public sealed class PlayTests
{
    [Fact]
    public void The_level_is_in_the_picture_and_stays_there_when_the_window_is_resized()
    {
        var (ground, sky) = DefaultColours();
        using var game = GameProcess.Playing(Sketch.Parse("map\n  # # #\n  # S #\n  # # #"));
        game.WaitForPicture(picture => ShowsTheLevel(picture, new Vector2(1280, 720)));

        game.Screen.Xdotool("windowsize", "--sync", game.Window, "640", "480");
        game.WaitForPicture(picture => ShowsTheLevel(picture, new Vector2(640, 480)));

        bool ShowsTheLevel(Picture picture, Vector2 window) =>
            picture.At(5, (int)window.Y / 2).IsNear(sky, tolerance: 0.1f)
            && picture.Find(ground) is { Count: > 3000 } tops
            && Vector2.Distance(tops.Aggregate(Vector2.Add) / tops.Count, window / 2) < window.Y / 10;
    }

    [Fact]
    public void Real_keys_step_the_figure_to_the_exit()
    {
        using var game = GameProcess.Playing(Sketch.Parse("map\n  . E\n  S #"));

        // On a busy machine a press can fall within a step and be lost. The figure then walks off the edge and starts again.
        game.WaitUntil(() =>
        {
            game.Press("Right");
            Thread.Sleep(500);
            game.Press("w");
            Thread.Sleep(500);
            return game.Output.Any(line => line.Contains("playing -> loading", StringComparison.Ordinal));
        });
    }

    private static (Color Ground, Color Sky) DefaultColours()
    {
        using var host = new TestHost(new SceneList { Preparation = Palette.RegisterAssets });
        var palette = Palette.GetPalette("Default")!;
        return (palette.ground, palette.background.baseColor);
    }
}
