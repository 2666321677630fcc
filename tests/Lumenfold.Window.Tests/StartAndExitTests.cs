/*
 * Runs the game as a process of its own and judges it by its exit code, printed lines, log and
 * window size. Where the game is to run on, the test first waits for a log line that shows how far
 * it has come.
 */
namespace Lumenfold.Window.Tests;

public sealed class StartAndExitTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_game_reaches_its_title_and_ends_cleanly(bool byClosingTheWindow)
    {
        using var game = new GameProcess();
        game.WaitForLog("loading -> titlescreen");

        if (byClosingTheWindow)
            game.Screen.AskToClose(game.Window);

        Assert.Equal(0, byClosingTheWindow ? game.WaitForExit() : game.Terminate());
        Assert.DoesNotContain(game.Output, line => line.Contains("Exception", StringComparison.Ordinal));
        Assert.Contains("Shutting down", File.ReadAllText(Path.Combine(game.UserFolder, "lumenfold.log")));
    }

    [Fact]
    public void Two_copies_on_one_user_folder_both_keep_their_lines_in_the_log()
    {
        using var first = new GameProcess();
        first.WaitForLog("loading -> titlescreen");
        // The parent of the first game's user folder becomes the second's data home, so both write
        // to one log.
        string home = Path.GetDirectoryName(first.UserFolder)!;
        using (var second = new GameProcess(environment: new() { ["XDG_DATA_HOME"] = home }))
        {
            second.WaitForLog("loading -> titlescreen");
            Assert.Equal(0, second.Terminate());
        }

        Assert.Equal(0, first.Terminate());
        string[] log = File.ReadAllLines(Path.Combine(first.UserFolder, "lumenfold.log"));
        // One line from each copy: a copy that overwrote the other's lines would leave fewer than
        // two.
        Assert.Equal(2, log.Count(line => line.Contains("loading -> titlescreen", StringComparison.Ordinal)));
        Assert.Equal(2, log.Count(line => line.Contains("Shutting down", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("3840x2160", "2", "2560x1440")]
    [InlineData("1080x1920", "1", "720x1280")]
    [InlineData("900x600", "1", "900x506")]
    public void The_first_window_grows_with_the_desktops_scaling_as_far_as_there_is_room_and_is_turned_as_the_screen_is(
        string screen, string scaling, string window)
    {
        // On 3840x2160 a scaling of 2 doubles 1280x720. A screen 900 wide has no room for 1280, so
        // the width is 900 and the height 900 * 9 / 16 = 506.25, cut to 506.
        using var game = new GameProcess(
            environment: new() { ["SDL_VIDEO_X11_SCALING_FACTOR"] = scaling }, screen: new VirtualScreen(screen));

        game.WaitForLog("Running on");
        Assert.Contains(window, game.Screen.Xdotool("getwindowgeometry", game.Window));
    }

    [Theory]
    [InlineData("DISPLAY", null, "no display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "OpenGL 3.3")]
    public void A_machine_that_cannot_show_the_game_is_told_so_in_one_line(string variable, string? value, string reason)
    {
        using var game = new GameProcess(environment: new() { [variable] = value });

        Assert.Equal(1, game.WaitForExit());
        // Single fails on a second line too, so a stack trace beside the reason would not pass.
        Assert.Contains(reason, Assert.Single(game.Output));
    }

    [Fact]
    public void A_user_folder_that_cannot_be_written_does_not_stop_the_game()
    {
        // /dev/null is a device, not a folder, so nothing can be created beneath it.
        using var game = new GameProcess(environment: new() { ["XDG_DATA_HOME"] = "/dev/null" });

        game.WaitForLog("The log is not kept");
        game.WaitForLog("Running on");
        Assert.Equal(0, game.Terminate());
    }
}
