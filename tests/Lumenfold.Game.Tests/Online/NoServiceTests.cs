/*
 * Opens the community menu with no level service configured, checks its notice and that the texts
 * fit, then follows it into the chat sandbox, which must close the menus and put a
 * TwitchLevelEditor on the level.
 */
namespace Lumenfold.Game.Tests;

public sealed class NoServiceTests
{
    [Fact]
    public void Without_a_service_the_community_menu_says_so_and_still_leads_to_the_chat_sandbox()
    {
        using var game = TestGame.AtTitle();

        game.Choose("Community");
        game.AssertTextsFit();
        Assert.Contains("No level service is configured.", game.VisibleTexts);

        game.Choose("Chat sandbox");
        game.RunUntilSettled();
        Assert.Null(game.TopMenu);
        Assert.NotNull(game.Level.Object.Get<TwitchLevelEditor>());
    }
}
