using System.Globalization;

namespace Lumenfold.Fault.Tests;

public sealed class RandomInputTests
{
    private const int Runs = 12;
    private const int MinutesInARun = 5;

    private static readonly string[] Situations =
    [
        "level playing", "hub playing", "other playing", "endless playing", "credits playing", "level paused", "4 players",
        "UserGenerated playing", "UserGenerated editing", "upload", "download",
    ];

    [Fact]
    public void An_hour_of_random_input_raises_no_error_and_always_leaves_a_way_to_the_title()
    {
        HashSet<string> seen = [];
        Seeds.Try(Runs, trial =>
        {
            var (game, monkey) = (Start(trial), new Monkey(trial, seen));
            if (trial.Seed % 3 == 2)
            {
                // The credits lie too far for a player who keeps pausing and quitting.
                monkey.FindTheTitle();
                game.Choose("MENU_CONTINUE");
                monkey.Explore(30);
            }

            for (int minute = 0; minute < MinutesInARun; minute++)
            {
                monkey.Romp(60);
                monkey.FindTheTitle();
            }

            seen.UnionWith(trial.Service.Requests.Select(request => request.ToString() switch
            {
                "PUT levels" => "upload",
                "GET levels/1" => "download",
                var other => other,
            }));
        });

        // Nothing opens the countdown of an exhibition build.
        var menus = MenuTemplates.All.Select(template => template.GetType().GenericTypeArguments[0].Name).Except([nameof(FestivalResetMenu)]);
        Assert.Empty(menus.Concat(Situations).Except(seen));
    }

    /// <summary>In turn a new player, one who has finished the game and one who is about to; every fourth on a touch screen.</summary>
    private static TestGame Start(Trial trial)
    {
        CultureInfo.CurrentCulture = new CultureInfo(trial.Random.Pick("en-US", "de-DE", "tr-TR", "ar-SA"));
        trial.StockService();
        (trial.Service.Settings with { Touch = trial.Seed % 4 == 0 }).Save(new UserFolder(trial.Folder.Root));
        if (trial.Seed % 3 != 0)
            trial.Folder.Write(Originals.SaveFile, Originals.Save(beaten: trial.Seed % 3 == 1));

        trial.Accepts = Trial.IsRefusedEdit;
        return trial.Start();
    }
}
