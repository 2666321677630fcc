/*
 * Checks that the community menus cope with very long lists: ten thousand levels are listed and
 * played through, and longer replies are cut with a note that gives both counts. Long lists come
 * either from AddLevels, which stores real levels, or from Packed and Override, which send bare
 * records. The tests then compare the length of the list with the few row objects that exist, and
 * check that the carousel's page marker stays inside its row.
 */
using System.Text;

namespace Lumenfold.Links.Tests;

public sealed class CommunityLongListTests : CommunityFixture
{
    private const int Long = 10_000;

    /// <summary>
    /// Single throws unless exactly one viewer is active, so a hidden page's viewer is never read
    /// by mistake.
    /// </summary>
    private PlaylistViewerMenu Viewer => Game.TopMenu!.Object.GetAllInChildren<PlaylistViewerMenu>().Single(viewer => viewer.Object.ActiveInHierarchy);

    [Fact]
    public void A_playlist_of_ten_thousand_levels_lists_each_to_the_last_without_a_row_for_each()
    {
        Service.AddPlaylist("Long", "ada", AddLevels(Long));

        Choose("Community", "Playlists", "Long");
        Assert.Equal(Long, Viewer.Rows.Count);
        // Rows.Count is the length of the list, while Rows.Rows holds the row objects in being.
        // These must stay few, however long the list.
        Assert.InRange(Viewer.Rows.Rows.Count(), 1, 60);
        // Ten characters of the note are enough to recognise it, whatever numbers would follow.
        Assert.DoesNotContain(Host.Localiser["COMMUNITY_LIST_CUT"][..10], string.Join(" ", Game.VisibleTexts));

        // The wheel takes the view to the foot of the list, and the row there plays its level.
        Game.Headless.Input.MoveMouse(Viewer.Entries.Rect.Bounds.Center);
        Game.Headless.Input.Scroll(-3 * Long);
        Game.RunSeconds(1);
        Assert.InRange(Viewer.Rows.Rows.Count(), 1, 60);
        Game.AssertTextsFit();
        Game.Click($"Level {Long}");
        Game.RunUntil(() => Game.Level.levelData.name == $"Level {Long}");
    }

    [Fact]
    public void Playing_all_of_ten_thousand_levels_routes_through_each_and_downloads_a_few_ahead()
    {
        Service.AddPlaylist("Long", "ada", AddLevels(Long));

        Choose("Community", "Playlists", "Long", "Play all");
        for (int level = 1; level <= 3; level++)
        {
            Game.RunUntil(() => Game.Level.levelData.name == $"Level {level}", description: $"level {level}");
            Game.RunUntilSettled();
            // The step is taken from a beat, once the level has settled.
            Game.RunToNextBeat();
            Game.Step(Key.Right);
            Assert.Equal(0, Game.Deaths);
        }

        Game.RunUntil(() => Game.Level.levelData.name == "Level 4");
        var sheet = Game.Manager.CurrentUserLevelConnectionSheet!;
        // Level n has the id user-generated-n, so these look-ups read the route directly. Level
        // 9999 has not been reached, and its own exit is number 0, yet exit 2 also leads on to
        // 10000.
        Assert.Equal("user-generated-5", sheet.GetTargetLevelId("user-generated-4", 0));
        Assert.Equal("user-generated-10000", sheet.GetTargetLevelId("user-generated-9999", 2));
        // Four levels have been entered, so at least four downloads were made, and no more than
        // PlaylistRun.Ahead beyond them.
        Assert.InRange(Service.Requests.Count(request => request.Path.StartsWith("levels/", StringComparison.Ordinal)), 4, 4 + PlaylistRun.Ahead);
    }

    [Fact]
    public void A_list_longer_than_any_real_one_is_cut_and_says_so()
    {
        Service.AddPlaylist("Flood", "ada");
        // One more than is kept, the smallest excess that must be cut.
        int sent = ServiceContent.MostLevels + 1;
        Service.Override("playlists/1", new Answer(Packed("{ \"id\": 1, \"title\": \"Flood\", \"levels\": [", sent)));
        // Range gives MostPlaylists ids starting at 2. With Flood as id 1 in front, the reply
        // holds one playlist too many.
        var playlists = Enumerable.Range(2, ServiceContent.MostPlaylists).Select(id => $"{{ \"id\": {id} }}");
        Service.Override("playlists/recent", new Answer($"{{ \"playlists\": [{{ \"id\": 1, \"title\": \"Flood\" }}, {string.Join(",", playlists)}] }}"));

        Choose("Community", "Playlists");
        AssertShows(ServiceContent.MostPlaylists, ServiceContent.MostPlaylists + 1);
        Choose("Flood");
        AssertShows(ServiceContent.MostLevels, sent);
        Assert.Equal(ServiceContent.MostLevels, Viewer.Rows.Count);

        // The featured carousel keeps as many pages, and says so likewise.
        Service.Override("playlists/featured", new Answer($"{{ \"playlists\": [{{ \"id\": 1, \"title\": \"Flood\" }}, {string.Join(",", playlists)}] }}"));
        Choose("Featured");
        AssertShows(ServiceContent.MostPlaylists, ServiceContent.MostPlaylists + 1);
        // The page of recent levels comes on top of the playlists that are kept, hence one page
        // more than MostPlaylists.
        Assert.Contains($"1 / {ServiceContent.MostPlaylists + 1}", Game.VisibleTexts);
    }

    /// <summary>
    /// Two pages are the fewest with anything featured, MostDots is the last count drawn as dots,
    /// and the third value is the fullest carousel.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(PageDots.MostDots)]
    [InlineData(ServiceContent.MostPlaylists + 1)]
    public void The_featured_carousel_shows_its_open_page_in_sight_however_many_pages_it_has(int pages)
    {
        // Page one is the recent levels, so one playlist fewer than the number of pages is needed.
        for (int featured = 1; featured < pages; featured++)
            Service.AddPlaylist($"Pick {featured}", "bob").Featured = true;

        Choose("Community", "Featured");
        var menu = FeaturedLevelsMenu.Instance!;
        AssertOpenPage(menu.dots, 1, pages);

        // Later pages lie to the left, so Previous opens page two.
        menu.Previous();
        Game.RunFrames(20);
        AssertOpenPage(menu.dots, 2, pages);
        Game.AssertTextsFit();
    }

    /// <summary>The open page's dot is lit where the row shows it, or the pages are counted; each fits the row.</summary>
    private void AssertOpenPage(PageDots dots, int page, int pages)
    {
        var row = dots.Object.Require<UIRect>().Bounds;
        var shown = dots.Object.GetAllInChildren<Image>().Where(dot => dot.Object.ActiveInHierarchy).ToList();
        Assert.All(shown, dot => Assert.True(Inside(dot.Object.Require<UIRect>().Bounds, row), "A dot lies outside its row."));
        if (pages <= PageDots.MostDots)
        {
            Assert.Equal(pages, shown.Count);
            // Dots are numbered from the left but pages from the right: with five pages, page 1
            // lights index 4 and page 2 lights index 3.
            Assert.Equal([pages - page], shown.Index().Where(dot => dot.Item.Color == Theme.Mint).Select(dot => dot.Index));
        }
        else
        {
            Assert.Empty(shown);
            Assert.Contains($"{page} / {pages}", Game.VisibleTexts);
        }

        static bool Inside(Rect inner, Rect outer) =>
            inner.X >= outer.X && inner.Y >= outer.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;
    }

    /// <summary>
    /// The service must hold no levels yet: Levels[0] is taken to be Level 1, and names match ids
    /// only when counting starts there. One payload serves for all, so the level is written out
    /// just once.
    /// </summary>
    private StandInLevelService.StoredLevel[] AddLevels(int count)
    {
        string payload = AddLevel("Level 1").Payload;
        return [Service.Levels[0], .. Enumerable.Range(2, count - 1).Select(number => Service.AddLevel($"Level {number}", "ada", payload))];
    }

    /// <summary>A list of records that are all but empty, as only a hostile service would send.</summary>
    private static string Packed(string head, int empty)
    {
        // For empty = 3 this appends {},{}, and then {}] } to the head, so the last record has no
        // comma after it. At least one record is needed, since Insert refuses a negative count.
        var text = new StringBuilder(head);
        text.Insert(text.Length, "{},", empty - 1).Append("{}] }");
        return text.ToString();
    }

    private void AssertShows(int kept, int sent)
    {
        // The note is compared in full, so both the number kept and the number sent must be right.
        string note = Host.Localiser.Format("COMMUNITY_LIST_CUT", kept, sent);
        Game.RunUntil(() => Game.VisibleTexts.Contains(note), description: note);
        Game.AssertTextsFit();
    }
}
