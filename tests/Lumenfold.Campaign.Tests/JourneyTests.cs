/*
 * Plays one journey over two games that share a save folder, choosing menu entries by their text.
 * The first finishes the opening level and quits; the second must continue in the hub, then replay
 * that level from the level select. The helpers leave the game settled, so the next menu choice
 * can follow at once.
 */
namespace Lumenfold.Campaign.Tests;

/// <summary>Whole sittings, from the title screen on, with nothing but the keyboard.</summary>
public class JourneyTests
{
    private static readonly string[] AllBadges = ["Unbroken", "Collector", "In time"];

    [Fact]
    public void A_finished_level_is_remembered_after_quitting_and_can_be_played_again_from_the_level_select()
    {
        using var folder = new TempFolder();
        string time;
        using (var firstSitting = TestGame.AtTitle(folder))
        {
            firstSitting.Choose("New Game");
            FinishLevelAndZone(firstSitting);
            time = ResultText.Time(SaveDataHandler.GetLevelSaveData("first-light").completionTime);
            QuitToTitle(firstSitting);
            firstSitting.Choose("Quit");
            firstSitting.Choose("Yes");
        }

        using var game = TestGame.AtTitle(folder);
        Assert.Equal(0, game.Log.Count("Streaming asset not found"));
        game.Choose("Continue");
        game.RunUntilSettled();
        Assert.Equal(("atrium", GameManager.GameState.playing), (game.Manager.CurrentLevelId, game.Manager.CurrentState));

        QuitToTitle(game);
        game.Choose("Level Select");
        game.RunUntilMenusRest();
        Assert.Contains("Blink", game.VisibleTexts);
        game.Press(Key.Left);
        // Checks the shape first, such as 1:05, so that a malformed time can't match itself on the
        // screen. Other texts may stand beside the time and badges.
        Assert.Matches(@"^\d:\d\d$", time);
        Assert.Superset(new HashSet<string>([time, .. AllBadges]), game.VisibleTexts.ToHashSet());

        game.RunSeconds(5);
        game.Press(Key.Enter);
        FinishLevelAndZone(game);
        game.RunSeconds(5);
        Assert.Equal([typeof(LevelSelectMenu), typeof(MainMenu)], MenuManager.Instance.Menus.Select(menu => menu.GetType()));
        Assert.Equal(GameManager.GameState.titlescreen, game.Manager.CurrentState);
        Assert.Equal("first-light", game.Manager.CurrentLevelId);
        // Replaying an old level must not move the place where Continue resumes.
        Assert.Equal("atrium", SaveDataHandler.saveData.ContinueLevelId);
    }

    private static void FinishLevelAndZone(TestGame game)
    {
        var pilot = new Pilot(game);
        pilot.FinishLevel();
        // Finishing a level leads into the transition zone, which has to be finished like a level
        // of its own.
        Assert.Equal(Sheets.Campaign.TransitionZoneLevelId, game.Manager.CurrentLevelId);
        pilot.FinishLevel();
        game.RunUntilSettled();
    }

    private static void QuitToTitle(TestGame game)
    {
        game.Back();
        game.Choose("Quit to Title");
        game.Choose("Yes");
        game.RunUntilSettled();
    }
}
