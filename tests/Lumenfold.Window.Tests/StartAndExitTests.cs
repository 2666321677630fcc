namespace Lumenfold.Window.Tests;

public sealed class StartAndExitTests
{
    [Theory]
    [InlineData("DISPLAY", null, "no display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "OpenGL 3.3")]
    public void A_machine_that_cannot_show_the_game_is_told_so_in_one_line(string variable, string? value, string reason)
    {
        using var game = new GameProcess(environment: new() { [variable] = value });

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains(reason, Assert.Single(game.Output));
    }

    [Fact]
    public void A_user_folder_that_cannot_be_written_does_not_stop_the_game()
    {
        using var game = new GameProcess(environment: new() { ["XDG_DATA_HOME"] = "/dev/null" });

        game.WaitForLog("The log is not kept");
        game.WaitForLog("Running on");
        Assert.Equal(0, game.Terminate());
    }
}
