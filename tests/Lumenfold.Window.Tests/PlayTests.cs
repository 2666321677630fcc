namespace Lumenfold.Window.Tests;

public sealed class PlayTests
{
    private static readonly Color Ground = Color.FromHex("#20C060");
    private static readonly Color Sky = Color.FromHex("#102040");

    // A palette of the test's own, with a still background, so that the shipped ones are free to change.
    private static readonly Dictionary<string, string> Files = new()
    {
        ["Data/Palettes/Default.json"] =
            """{ "ground": "#20C060", "background": { "bgStyle": "baseColor", "baseColor": "#102040" } }""",
    };

    [Fact]
    public void The_level_is_in_the_picture_and_stays_there_when_the_window_is_resized()
    {
        using var game = GameProcess.Playing(Sketch.Parse("map\n  # # #\n  # S #\n  # # #"), Files);
        game.WaitForPicture(picture => ShowsTheLevel(picture, new Vector2(1280, 720)));

        game.Screen.Xdotool("windowsize", "--sync", game.Window, "640", "480");
        game.WaitForPicture(picture => ShowsTheLevel(picture, new Vector2(640, 480)));

        static bool ShowsTheLevel(Picture picture, Vector2 window) =>
            picture.At(5, (int)window.Y / 2).IsNear(Sky)
            && picture.Find(Ground) is { Count: > 3000 } tops
            && Vector2.Distance(tops.Aggregate(Vector2.Add) / tops.Count, window / 2) < window.Y / 10;
    }

    [Fact]
    public void Real_keys_step_the_figure_to_the_exit()
    {
        using var game = GameProcess.Playing(Sketch.Parse("map\n  . E\n  S #"));

        // Each key leads off the level from the wrong cell, and a press during a step is lost: so the pair is tried until it works.
        game.WaitUntil(() =>
        {
            game.Press("Right");
            Thread.Sleep(500);
            game.Press("w");
            Thread.Sleep(500);
            return game.Output.Any(line => line.Contains("playing -> loading", StringComparison.Ordinal));
        });
    }
}
