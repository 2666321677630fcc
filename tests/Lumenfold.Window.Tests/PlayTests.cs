namespace Lumenfold.Window.Tests;

public sealed class PlayTests
{
    [Fact]
    public void The_level_is_in_the_picture_and_stays_there_when_the_window_is_resized()
    {
        var (ground, sky, _) = DefaultColours();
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
        using var game = GameProcess.Playing(Sketch.Parse(ShortWay));
        StepToTheExit(game);
    }

    /// <summary>The published builds run this one too: from the title through a level to the window's close button.</summary>
    [Fact]
    public void A_new_game_is_begun_at_the_title_played_and_closed()
    {
        // The campaign's first level, shadowed by one that is quickly done.
        var first = Sketch.Parse(ShortWay);
        first.id = FirstLevel;
        using var game = new GameProcess(files: new() { [$"Data/LevelData/{FirstLevel}.json"] = RecordJson.Write(first) });
        game.WaitForLog("loading -> titlescreen");
        game.Press("space");
        // The focus mark shows once the title's menu has taken the press, wherever the window lies and whatever its size.
        game.WaitForPicture(picture => picture.Find(Theme.Focus).Count > 3000, "the title's menu to take the focus");
        game.Press("Return");
        game.WaitUntilPlayable();
        StepToTheExit(game);

        game.Screen.AskToClose(game.Window);
        int exitCode = game.WaitForExit();
        Assert.True(exitCode == 0, $"The game ended with {exitCode}. It printed:\n{string.Join('\n', game.Output)}");
        Assert.DoesNotContain(game.Output, line => line.Contains("Exception", StringComparison.Ordinal));
        Assert.Contains("Shutting down", File.ReadAllText(Path.Combine(game.UserFolder, "lumenfold.log")));
    }

    private static void StepToTheExit(GameProcess game)
    {
        var (ground, _, body) = DefaultColours();
        var figure = new FigureWatch(game, body, ground);

        // A press while the figure is still on its way is not taken.
        var start = figure.WaitUntilStill();
        game.Press("Right");
        figure.WaitUntilStill(from: start, away: CellWidth / 2);
        game.Press("w");
        game.WaitForLog("playing -> loading");
    }

    private const string ShortWay = "map\n  . E\n  S #";
    private const string FirstLevel = "first-light";

    /// <summary>Roughly how far apart neighbouring cells are drawn in a window of the default size.</summary>
    private const float CellWidth = 60;

    /// <returns>The colours of the ground's tops, of the sky, and of a figure that plays alone.</returns>
    private static (Color Ground, Color Sky, Color Figure) DefaultColours()
    {
        using var host = new TestHost(new SceneList { Preparation = Palette.RegisterAssets });
        var palette = Palette.GetPalette("Default")!;
        return (palette.ground, palette.background.baseColor, palette.playersMixed);
    }
}
