/*
 * Checks the blocks and lists that show a player's results. Each test plays a sketch holding such
 * blocks, produces results by playing, by writing to the save data or through the manager's
 * shortcuts, and reads the texts back through Shown or the rows of the list.
 */
namespace Lumenfold.Game.Tests;

public sealed class HubResultTests
{
    [Fact]
    public void The_blocks_after_a_level_show_what_the_run_earned_and_what_fell_short()
    {
        // The letters of Snabdr are cells in a row: the start, then the blocks defined by letter.
        // Three steps right reach b, two more reach r.
        const string Gallery = """
            id gallery
            type other
            n = ground + level-name up=1
            a = ground + badge-no-death up=1
            b = ground + badge-perfect-beat up=1
            d = last-level-deaths
            r = level-stats
            map
              Snabdr
            """;
        using var game = TestGame.Playing(Sketch.Parse("id course\nname \"Hard Lesson\"\nmap\n ^SE"), Sketch.Parse(Gallery));
        game.Manager.CampaignLevelConnectionSheet = new() { Connections = [new("course", "gallery")] };
        game.Step(Key.Left);
        game.RunBeats(3);
        game.Step(Key.Right);
        game.RunUntilSettled();
        Assert.DoesNotContain("Hard Lesson", Shown());

        game.Step(Key.Right, Key.Right, Key.Right);
        game.RunBeats(2);
        // One death on the spike makes two tries, so the badge for no deaths is missed while the
        // one for perfect beats is earned.
        Assert.Equal(["Hard Lesson", "2", "Tries", "In time"], Shown());
        Assert.Equal(
            (1, 1), (game.Headless.Audio.CountStarted(Sounds.Badge), game.Headless.Audio.CountStarted(Sounds.BadgeMissed)));

        game.Step(Key.Right, Key.Right);
        Assert.Superset(new HashSet<string> { "Slips'n'Stabs:", "1", "100%", "0:02" }, Shown().ToHashSet());
    }

    [Fact]
    public void The_list_of_best_times_leaves_unfinished_levels_out_of_its_total()
    {
        using var game = TestGame.Playing(Sketch.Parse("t = total-stats\nmap\n St"));
        var levels = Sheets.Campaign.GetLevels();
        SaveDataHandler.GetLevelSaveData(levels[0].id).completionTime = 75.5f;
        SaveDataHandler.GetLevelSaveData(levels[2].id).completionTime = 30;
        game.Step(Key.Right);

        var rows = Host.Scenes.FindAll<CompletionTimeEntry>().ConvertAll(row => row.completionTimeLabel!.Text);
        // The total is 75.5 + 30 = 105.5 seconds, which reads 1:45:50; levels[1] has no time and
        // shows as ???.
        Assert.Equal(["1:15:50", "???", "0:30:00", "1:45:50"], [.. rows[..3], rows[^1]]);
    }

    [Fact]
    public void Finishing_makes_seventy_percent_of_the_campaign_and_badges_the_rest()
    {
        using var game = TestGame.Playing(Sketch.Parse("map\n S\nput 0,2,0 campaign-progress"));
        Assert.Equal(["0% complete"], Shown());
        game.Manager.BeatAllLevels();
        Assert.Equal(["70% complete"], Shown());
        game.Manager.GetAllBadges();
        Assert.Equal(["100% complete"], Shown());
    }

    /// <summary>
    /// Only active labels in the world count; texts on a screen canvas are left out.
    /// </summary>
    private static List<string> Shown() =>
    [
        .. Host.Scenes.FindAll<Label>()
            .Where(label => label.IsActiveAndEnabled && label.Object.GetInParents<Canvas>()!.Space == CanvasSpace.World)
            .Select(label => label.Text),
    ];
}
