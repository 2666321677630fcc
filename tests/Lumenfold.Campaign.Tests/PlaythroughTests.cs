/*
 * Plays the campaign and single levels through a Pilot, and checks the hub's portals by survey
 * alone. PlayUntil drives the long run: it finishes whatever level is loaded until the wanted one
 * comes up, and notes the proper levels on the way. Saved results are read back through
 * SaveDataHandler while the game that made them is still open.
 */
using static Lumenfold.GameManager;

namespace Lumenfold.Campaign.Tests;

/// <summary>Whole games, played with the keyboard alone.</summary>
public class PlaythroughTests
{
    [Fact]
    public void The_campaign_leads_from_a_new_game_to_the_credits_over_two_sittings_and_yields_every_badge()
    {
        using var folder = new TempFolder();
        List<string> played = [];
        // The first sitting ends with this block, so the second can know its progress from the
        // folder alone.
        using (var evening = TestGame.AtTitle(folder))
        {
            evening.Choose("New Game");
            PlayUntil(evening, "parallax", played);
        }

        using var game = TestGame.AtTitle(folder);
        game.Choose("Continue");
        game.RunUntilSettled();
        Assert.Equal("parallax", game.Level.levelId);

        PlayUntil(game, "credits", played);
        // Both halves wrote to one list, so this catches a level that was skipped, repeated or
        // played out of order across the two sittings.
        Assert.Equal(LevelTests.Ids, played);
        Assert.IsType<CreditsMenu>(game.TopMenu);
        // The pattern is negated: a level counts against the test if any one of the three badges
        // is missing.
        Assert.DoesNotContain(
            played.Select(SaveDataHandler.GetLevelSaveData),
            result => result is not { badgeNoDeath: true, badgePerfectBP: true, badgeAllPickups: true });

        game.RunUntil(() => game.TopMenu is FreeTempoModePrompt, seconds: 60);
        game.RunUntilSettled();
        game.Choose("OK");
        game.RunUntilMenusRest();
        Assert.Equal((GameState.titlescreen, true), (game.Manager.CurrentState, SaveDataHandler.saveData.GameWasBeaten));
        Assert.Contains(game.VisibleTexts, text => text.Contains("100%", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("skylark", 2)]
    [InlineData("waltz", 3)]
    [InlineData("prism", 4)]
    public void The_hub_opens_one_portal_after_another(string lastBeaten, int portals)
    {
        // An empty id isn't found, so -1 + 1 gives an empty slice; "skylark" at index 4 gives the
        // first five levels.
        var beaten = LevelTests.Ids[..(Array.IndexOf(LevelTests.Ids, lastBeaten) + 1)];
        var survey = new Survey(LevelIds.Hub, beaten.Select(GameplayFlag.Beaten).Contains);
        Assert.Empty(HouseRules.Broken(survey));
        var open = Enumerable.Range(1, 4).Where(id => survey.Finder.Shortest(exitId: id) is not null);
        // Compares the portal numbers and not just their count, so portals 1 and 3 open with 2
        // shut would fail.
        Assert.Equal(Enumerable.Range(1, portals), open);
    }

    [Theory]
    [InlineData(Key.PageDown, 50)]
    [InlineData(Key.PageUp, 200)]
    public void A_level_can_be_finished_at_either_end_of_the_tempo(Key key, int percent)
    {
        using var game = TestGame.Playing("skylark");
        Host.Preferences.SetInt(PlayerManager.FreeTempoPreference, 1);
        for (int press = 0; press < 10; press++)
            game.Step(key);

        // Makes sure that the ten presses have reached the end of the range before the level is
        // played at that tempo.
        Assert.Equal(percent, game.Music.BPMPercent);
        new Pilot(game).FinishLevel();
        Assert.True(SaveDataHandler.GetLevelSaveData("skylark").badgeAllPickups);
    }

    [Fact]
    public void Two_players_finish_a_level_together()
    {
        using var game = TestGame.Playing("ferry");
        game.Step(Key.H);
        Assert.Equal(2, game.Manager.CurrentPlayerCount);

        new Pilot(game) { Players = 2 }.FinishLevel();
        Assert.Equal((true, 0), (SaveDataHandler.GetLevelSaveData("ferry").wasBeaten, game.Deaths));
    }

    [Fact]
    public void Parallax_cannot_be_finished_without_the_illusion_step()
    {
        var survey = new Survey("parallax");
        // The model finds no way round the step. The game must agree: with the movement switched
        // off, the route that relies on it has to break down.
        Assert.Null(survey.Finder.Shortest(avoiding: Happenings.Illusion));

        using var game = TestGame.Playing("parallax");
        game.Figure.enableTrelvexMovement = false;
        Assert.Throws<RouteException>(() => new Pilot(game).Play(survey.Shortest!));
    }

    /// <summary>In the hub it takes the portal to the level that the save names as the next.</summary>
    private static void PlayUntil(TestGame game, string levelId, List<string> played)
    {
        game.RunUntilSettled();
        while (game.Level.levelData is var level && level.id != levelId)
        {
            // The hub and the transition zones are passed through but not noted, which lets the
            // list be compared with LevelTests.Ids.
            if (level.type == LevelData.LevelType.level)
                played.Add(level.id);

            // Outside the hub there may be no such route; the result is used in the hub alone,
            // where the exit must be named.
            var portal = Sheets.Campaign.Connections.Find(route => route.ToLevelId == SaveDataHandler.saveData.NextLevelId);
            new Pilot(game).FinishLevel(level.id == LevelIds.Hub ? portal!.LevelFinishTriggerId : null);
            game.RunUntilSettled();
        }
    }
}
