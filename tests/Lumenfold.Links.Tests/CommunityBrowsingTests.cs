namespace Lumenfold.Links.Tests;

public sealed class CommunityBrowsingTests : CommunityFixture
{
    /// <summary>
    /// Evaluated anew on each use, so it gives the rows of the view that is open at that moment.
    /// </summary>
    private IEnumerable<string> LevelRows =>
        Game.TopMenu!.Object.GetAllInChildren<PlaylistViewerEntry>().Select(row => row.LevelName.Text);

    private List<PlaylistButton> PlaylistRows => Game.TopMenu!.Object.GetAllInChildren<PlaylistButton>();

    private static bool IsBusy => Host.Scenes.Find<SpinnerComponent>() is not null;

    [Fact]
    public void Each_view_lists_its_own_levels_after_a_single_login()
    {
        // Hers is created by ada, the default, and merely saved by tester, so it belongs under
        // Saved levels and not under My levels.
        AddLevel("Hers").SavedBy.Add(Service.AccountOf("tester"));
        AddLevel("Mine", "tester");

        Choose("Community");
        // The newest level comes first: Mine was added after Hers.
        Assert.Equal(["Mine", "Hers"], LevelRows);
        Game.AssertTextsFit();
        Game.Focus("Hers");
        // Hers is the last row, so Down has nowhere to go and must leave the focus where it is.
        Game.Press(Key.Down);
        Assert.Equal("Hers", Game.FocusedText);

        Choose("My levels");
        Assert.Equal(["Mine"], LevelRows);
        Choose("Saved levels");
        Assert.Equal(["Hers"], LevelRows);
        Assert.Single(Service.Requests, request => request.Path == "auth");
    }

    [Fact]
    public void Playlists_show_once_each_with_the_players_own_first_and_a_new_one_joins_them()
    {
        // One playlist of each kind: made by the player, saved by the player, and neither. Their
        // icons tell them apart.
        Service.AddPlaylist("Own", "tester");
        Service.AddPlaylist("Kept", "ada", AddLevel("Stairs")).SavedBy.Add(Service.AccountOf("tester"));
        Service.AddPlaylist("Other", "ada");

        Choose("Community", "Playlists");
        Assert.Equal(
            [("Own", CommunityIcons.Person), ("Kept", CommunityIcons.Bookmark), ("Other", CommunityIcons.Playlist)],
            PlaylistRows.Select(row => (row.Name.Text, row.Icon.Sprite!)));

        // The suggested name goes with the first key typed.
        Choose("New playlist");
        Game.Headless.Input.Type("Peer zwölf");
        Game.RunFrames(2);
        Game.Press(Key.Enter);
        Game.RunFrames(20);
        Choose("New playlist", "OK");
        // Skip(3) passes over the playlists added above. The first new one has just the typed
        // name, the second keeps the suggestion because nothing was typed.
        Assert.Equal(["Peer zwölf", "Playlist Name"], Service.Playlists.Skip(3).Select(playlist => playlist.Title));
        // New playlists join the end of the player's own group, ahead of the saved ones.
        Assert.Equal(["Own", "Peer zwölf", "Playlist Name", "Kept", "Other"], PlaylistRows.Select(row => row.Name.Text));
        Game.AssertTextsFit();

        Choose("Kept");
        Assert.Equal(["Stairs"], LevelRows);
        Assert.Equal("Play all", Game.FocusedText);
    }

    [Fact]
    public void Names_from_the_service_are_plain_single_lines_cut_to_fit()
    {
        // A title that looks like a text key must be shown as it stands and not be looked up.
        AddLevel("MENU_OK");
        // The line break must become a space, and {0} must survive as text rather than be taken
        // for a format slot.
        AddLevel("two\nlines {0}" + new string('W', 1_000_000), creator: new string('M', 500));

        Choose("Community");

        Assert.Equal("MENU_OK", LevelRows.Last());
        Assert.StartsWith("two lines {0}WWW", LevelRows.First());
        // Names this long cannot fit, so the audit may report shortened texts, but no other kind
        // of fault.
        Assert.All(ScreenAudit.Faults(), fault => Assert.EndsWith("ends in an ellipsis", fault));
    }

    [Fact]
    public void Empty_and_failed_lists_say_so_and_can_be_tried_again()
    {
        Service.Fail("auth");
        Game.Log.Tolerate("Could not sign in");
        Choose("Community");
        AssertShows("COMMUNITY_NO_LEVELS");
        Game.AssertTextsFit();

        foreach (var (view, empty) in new[] { ("My levels", "COMMUNITY_NO_OWN_LEVELS"), ("Playlists", "COMMUNITY_NO_PLAYLISTS") })
        {
            // In the second round the service is already mended, yet Playlists still shows its
            // failure: a view keeps its outcome until Try again is chosen.
            Choose(view);
            AssertShows("COMMUNITY_FAILED");
            Game.AssertTextsFit();
            Service.Mend();
            Choose("Try again");
            AssertShows(empty);
        }

        Game.Log.ExpectError("Nobody is signed in");

        Service.Fail("playlists");
        Choose("New playlist", "OK");
        AssertShows("COMMUNITY_CREATE_FAILED");
        Game.Log.ExpectError("500");
    }

    [Fact]
    public void A_silent_service_can_be_walked_away_from_and_ends_in_a_failure()
    {
        Service.Stall();
        Game.Log.Tolerate("no answer");
        Choose("Community");
        Assert.True(IsBusy);
        Game.Back();
        Assert.Equal([typeof(MainMenu)], OpenMenus);

        // The first visit's requests end during the second, and must not end its wait.
        Game.RunSeconds(20);
        Choose("Community");
        // A request ends after 30 seconds without an answer. At 45 seconds the first visit's
        // requests are long over while this one still waits; at 61 two such limits have passed in
        // a row and the failure shows.
        Game.RunSeconds(45);
        Assert.True(IsBusy);
        Game.RunSeconds(16);
        Assert.False(IsBusy);
        AssertShows("COMMUNITY_FAILED");
        Game.Log.ExpectError("Nobody is signed in");
    }

    [Fact]
    public void The_featured_carousel_starts_on_the_recent_levels_and_turns_to_the_left()
    {
        Service.AddPlaylist("Picks", "bob", AddLevel("Picked")).Featured = true;
        // This playlist is not featured, so it must not become a page of the carousel.
        Service.AddPlaylist("Unseen", "bob");
        AddLevel("Newest");

        Choose("Community", "Featured");
        var menu = FeaturedLevelsMenu.Instance!;
        Assert.Equal(["Newest", "Picked"], LevelRows);
        // The first page is the rightmost, so only the left arrow can be used; after one turn on a
        // carousel of two pages it is the other way round.
        Assert.Equal((true, false), (menu.leftTri.Interactable, menu.rightTri.Interactable));
        Game.AssertTextsFit();

        Game.Press(Key.Left);
        Game.Press(Key.Enter);
        Game.RunFrames(20);
        Assert.Equal(["Picked"], LevelRows);
        Assert.Equal((false, true), (menu.leftTri.Interactable, menu.rightTri.Interactable));

        Game.Back();
        Service.Fail("playlists/featured");
        Choose("Featured");
        // When the featured lists cannot be fetched, the player stays in the levels menu and gets
        // a notice there.
        Assert.IsType<CommunityLevelsMenu>(Game.TopMenu);
        AssertShows("COMMUNITY_FEATURED_FAILED");
        Game.Log.ExpectError("500");
    }
}
