/*
 * Tests the screenshot and GIF keys in a running game, by the files they leave in the user folder
 * and the messages they show. The level is called "../Gate?" so that its name cannot be used in a
 * path unchanged. GIFs need the recorder, which SwitchGifBufferOn enables and lets run before the
 * key is pressed. Saving may take some frames, so the tests run the game until the closing message
 * is visible.
 */
namespace Lumenfold.Game.Tests;

public sealed class CaptureTests : IDisposable
{
    private readonly TestGame game = TestGame.Playing(Sketch.Parse("name ../Gate?\nmap\n  S#"));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_screenshot_is_named_after_the_time_and_in_play_after_the_level()
    {
        Host.Scenes.Find<ScreenshotScript>()!.supersizeFactor = 2;
        // Moves the clock's start back by the time already run, so that the presses fall on
        // 14:05:09 and the file names are known.
        game.Headless.Clock.StartedAt = new DateTime(2024, 3, 3, 14, 5, 9).AddSeconds(-Time.Real);
        game.Press(Key.F12);
        game.Manager.PauseGame();
        game.Press(Key.F12);
        game.Press(Key.F12);

        // The slash and the question mark of the level's name become underscores. Three presses
        // leave two files and two logged captures, as one of the two made in the pause adds
        // neither.
        Assert.Equal(
            ["Screenshots/2024-03-03-14-05-09-.._Gate_-0.png", "Screenshots/2024-03-03-14-05-09.png"], Files("Screenshots"));
        // The headless host writes the picture's size as text, and a factor of 2 shows here as
        // 2560x1440.
        Assert.Equal("PNG 2560x1440", File.ReadAllText(Host.UserFolder.Resolve(Files("Screenshots")[0])));
        Assert.Equal(1, game.Log.Count("Screenshots/ does not exist"));
        Assert.Equal(2, game.Log.Count("Capturing screenshot"));
    }

    [Fact]
    public void Neither_key_acts_in_the_text_prompt_and_the_gif_key_needs_the_buffer()
    {
        game.Press(Key.G);
        Assert.Null(game.TopMenu);

        // With the buffer on, the prompt is the only thing left that can keep the G key from
        // saving.
        SwitchGifBufferOn();
        TextInputMenu.Show("", _ => { });
        game.RunFrames(2);
        game.Press(Key.F12);
        game.Press(Key.G);
        game.RunFrames(5);

        Assert.Empty(Files("Screenshots").Concat(Files("GIFs")));
    }

    [Fact]
    public void The_gif_key_saves_and_then_starts_the_recorder_again()
    {
        SwitchGifBufferOn();
        game.Press(Key.G);
        Assert.Contains("Saving GIF...", game.VisibleTexts);
        game.RunUntil(() => game.VisibleTexts.Contains("GIF saved successfully!"));
        Assert.Null(game.TopMenu);

        // This press only starts the recorder again, so there is still one file a second later.
        // The next press saves the second.
        game.Press(Key.G);
        game.RunSeconds(1);
        Assert.Single(Files("GIFs"));
        game.Press(Key.G);
        Assert.Equal(2, Files("GIFs").Count);
    }

    [Fact]
    public void Folders_that_cannot_be_written_are_reported_and_no_success_is_claimed()
    {
        // Plain files take the names of both folders, so neither directory can be created.
        game.Folder.Write("GIFs", "a file is in the way").Write("Screenshots", "here too");
        SwitchGifBufferOn();

        game.Press(Key.F12);
        game.RunUntil(() => game.VisibleTexts.Contains("The screenshot could not be saved."));
        game.Press(Key.G);
        game.RunUntil(() => game.VisibleTexts.Contains("The GIF could not be saved."));

        Assert.Null(game.TopMenu);
        // One error for each folder, counted before ExpectError accounts for them.
        Assert.Equal(2, game.Log.UnexpectedErrors.Count);
        game.Log.ExpectError("Could not create directory");
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_says_so()
    {
        game.Headless.Clock.StartedAt = new DateTime(2024, 3, 3, 14, 5, 9).AddSeconds(-Time.Real);
        // A directory under the exact name of the coming picture makes the write itself fail,
        // while the Screenshots folder is in order.
        Directory.CreateDirectory(game.Folder["Screenshots/2024-03-03-14-05-09-.._Gate_-0.png"]);

        game.Press(Key.F12);
        game.RunUntil(() => game.VisibleTexts.Contains("The screenshot could not be saved."));
        game.Log.ExpectError("Could not write");
    }

    private static IReadOnlyList<string> Files(string folder) => Host.UserFolder.List(folder, "*");

    /// <summary>
    /// The second of play gives the recorder frames to save; enabling it alone would leave nothing
    /// in the buffer.
    /// </summary>
    private void SwitchGifBufferOn()
    {
        Host.Scenes.Find<RecordAndSaveGif>()!.Enabled = true;
        game.RunSeconds(1);
    }
}
