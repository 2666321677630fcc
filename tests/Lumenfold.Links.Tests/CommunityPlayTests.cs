namespace Lumenfold.Links.Tests;

public sealed class CommunityPlayTests : CommunityFixture
{
    [Fact]
    public void A_level_plays_with_no_menu_over_it_and_is_downloaded_only_once()
    {
        AddLevel("Stairs");

        Choose("Community", "Stairs");
        Finish("Stairs");
        AssertBackAtTheMenus();
        // Once the level is torn down, the second play has to build it again, so the single
        // request below shows that the downloaded data was kept.
        Game.RunUntil(() => !Game.Manager.IsLevelBuilt("user-generated-1"));

        Choose("Stairs");
        Finish("Stairs");
        Assert.Single(Service.Requests, request => request.Path == "levels/1");
    }

    [Fact]
    public void A_download_takes_neither_its_id_nor_an_unbounded_name_from_the_reply()
    {
        string payload = AddLevel("Plain").Payload;
        // The doubled backslash puts the JSON escape \n into the reply, which becomes a real line
        // break when parsed.
        string title = "a\\nb" + new string('W', 100_000);
        Service.Override("levels/1", new Answer($$"""{ "id": 7, "title": "{{title}}", "level": {{payload}} }"""));

        Choose("Community", "Plain");

        // Level 1 was asked for, so it is filed under 1 although the reply claims to be 7.
        Assert.Equal("user-generated-1", Game.Manager.CurrentLevelId);
        Assert.Matches("^a bW{1,64}…$", Game.Level.levelData.name);
    }

    [Fact]
    public void The_example_level_of_the_services_page_plays_to_its_exit()
    {
        string page = File.ReadAllText(Path.Combine(LevelFiles.RepositoryRoot, "docs", "level-service.md"));
        string example = page[page.IndexOf("The *payload* is the level itself", StringComparison.Ordinal)..];
        // Takes the text between the first json fence after that sentence and the fence that
        // closes it, so the example in the page is the very payload that gets played.
        int start = example.IndexOf("```json", StringComparison.Ordinal) + "```json".Length;
        Service.AddLevel("Example", "ada", example[start..example.IndexOf("```", start, StringComparison.Ordinal)]);

        Choose("Community", "Example");
        Game.RunUntil(() => Game.Level.levelData.name == "Example");
        Game.RunUntilSettled();
        Game.Step(Key.Right, Key.Right);
        Assert.Equal(0, Game.Deaths);
        AssertBackAtTheMenus();
    }

    [Fact]
    public void A_playlist_leads_from_level_to_level_by_any_exit_and_ends_at_the_menus()
    {
        // The exits are numbered 2, 0 and 1, so the route must not depend on which exit a level
        // has.
        var first = AddLevel("One", exit: 2);
        // One is listed twice but played once: after Two the run goes on to Three.
        Service.AddPlaylist("Tour", "ada", first, AddLevel("Two"), first, AddLevel("Three", exit: 1));

        Choose("Community", "Playlists", "Tour", "Play all");
        Finish("One");
        Finish("Two");
        Finish("Three");

        AssertBackAtTheMenus();
    }

    /// <summary>
    /// The first case fails to arrive at all. The other three arrive with status 200 and are
    /// refused for their content, which gives a different notice.
    /// </summary>
    [Theory]
    [InlineData(500, "", "COMMUNITY_LEVEL_FAILED")]
    [InlineData(200, """{ "level": { "serializedLevelObjects": [{ "typeId": 9999 }] } }""", "COMMUNITY_LEVEL_REFUSED")]
    [InlineData(200, """{ "id": 2, "title": "Broken", "level": null }""", "COMMUNITY_LEVEL_REFUSED")]
    [InlineData(200, """{ "level": { "status": 6, "serializedLevelObjects": [] } }""", "COMMUNITY_LEVEL_REFUSED")]
    public void A_level_that_cannot_be_had_is_reported_whether_it_is_chosen_or_comes_next(int status, string body, string notice)
    {
        Service.AddPlaylist("Tour", "ada", AddLevel("Sound"), AddLevel("Broken"));
        Service.Override("levels/2", new Answer(body, status));

        Choose("Community", "Playlists", "Tour", "Broken");
        AssertShows(notice);
        Game.Log.ExpectError(Host.Localiser[notice]);
        Assert.IsType<CommunityLevelsMenu>(Game.TopMenu);
        // A refused level must leave no entry behind, or a later attempt could find it there.
        Assert.False(LevelDataHandler.LevelDataDict.ContainsKey("user-generated-2"));

        // The same notice is looked for again below, which tells something about the second
        // attempt only if the first notice has gone by then.
        Game.RunSeconds(6);
        Choose("Play all");
        Finish("Sound");
        AssertShows(notice);
        Game.Log.ExpectError(Host.Localiser[notice]);
        AssertBackAtTheMenus();
    }

    [Fact]
    public void At_an_exit_the_playlist_waits_for_a_level_that_is_still_on_its_way()
    {
        // Quick is played once beforehand so that its data is already held. The stall then holds
        // up Slow alone, and the run can still begin.
        Service.AddPlaylist("Tour", "ada", AddLevel("Quick"), AddLevel("Slow"));
        Choose("Community", "Quick");
        Finish("Quick");
        AssertBackAtTheMenus();
        Game.Back();

        Choose("Community", "Playlists", "Tour");
        Service.Stall();
        Choose("Play all");
        Finish("Quick");
        AssertShows("loading level");

        Service.Release();
        Finish("Slow");
        AssertBackAtTheMenus();
    }

    [Fact]
    public void A_download_that_the_player_walked_away_from_starts_nothing()
    {
        AddLevel("Stairs");
        Choose("Community");
        // The stall comes after the list has loaded, so it is the level's download that hangs.
        Service.Stall();
        Choose("Stairs");
        Game.Back();

        Service.Release();
        // Gives the released reply time to arrive, so that a level started by it would be noticed.
        Game.RunSeconds(2);

        Assert.Equal(LevelIds.Title, Game.Manager.CurrentLevelId);
        Assert.IsType<MainMenu>(Game.TopMenu);
    }

    /// <summary>
    /// Works for levels from AddLevel, whose exit is one step to the right of the start. Waiting
    /// for the title first keeps the step from being spent on the level before.
    /// </summary>
    private void Finish(string title)
    {
        Game.RunUntil(() => Game.Level.levelData.name == title, description: title);
        Game.RunUntilSettled();
        Assert.Empty(OpenMenus);
        Game.RunToNextBeat();
        Game.Step(Key.Right);
        Assert.Equal(0, Game.Deaths);
    }

    private void AssertBackAtTheMenus()
    {
        Game.RunUntil(() => Game.Manager.CurrentState == GameManager.GameState.titlescreen);
        Assert.Equal([typeof(FeaturedLevelsMenu), typeof(MainMenu)], OpenMenus);
        Assert.Null(Game.Manager.CurrentUserLevelConnectionSheet);
        // The expression is null only when both overrides are null.
        Assert.Null(Game.Manager.LevelFinishOverride ?? Game.Manager.LevelFallbackOverride);
    }
}
