using System.Globalization;

namespace Lumenfold.Fault.Tests;

public sealed class RandomInputTests
{
    private const int Runs = 12;
    private const int RompsInARun = 10;
    private const double SecondsInARomp = 30;

    /// <summary>Where the romps begin, in turn. Left to itself, chance would spend the hour in the first level.</summary>
    private static readonly string[][] Openings =
    [
        [], ["MENU_LEVEL_EDITOR"], ["MENU_CONTINUE"], ["COMMUNITY_TITLE"], ["MENU_EXTRAS", "MENU_ENDLESS"], ["MENU_LEVEL_SELECT"],
        ["MENU_LEVEL_EDITOR"], ["MENU_EXTRAS", "MENU_MIXER"],
        ["MENU_OPTIONS", "MENU_OPTIONS_TAB_AUDIO", "MENU_OPTION_AUDIOLATENCY"],
        ["COMMUNITY_TITLE", "COMMUNITY_FEATURED"], ["MENU_EXTRAS", "MENU_BONUS_LEVELS"], ["MENU_LEVEL_EDITOR"],
        ["MENU_EXTRAS", "MENU_CREDITS"], ["MENU_EXTRAS", "MENU_SPEEDRUN"], ["MENU_HOW_TO_PLAY"], ["MENU_EXTRAS", "MENU_CONTROLS"],
        ["MENU_EXTRAS", "MENU_OWN_LEVELS"],
    ];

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
            Start(trial);
            MenuManager.OnMenuOpened.Add((menu, _) => seen.Add(menu.GetType().Name));
            var monkey = new Monkey(trial, seen);
            if (trial.Seed % 3 == 2)
            {
                // The credits lie too far for a player who keeps pausing and quitting.
                monkey.Enter("MENU_CONTINUE");
                monkey.Explore(20);
            }

            for (int romp = 0; romp < RompsInARun; romp++)
            {
                monkey.Enter(Openings[(trial.Seed * RompsInARun + romp) % Openings.Length]);
                monkey.Romp(SecondsInARomp);
            }

            monkey.FindTheTitle();
            seen.UnionWith(trial.Service.Requests.Select(request => request.ToString() switch
            {
                "PUT levels" => "upload",
                "GET levels/1" => "download",
                var other => other,
            }));
        });

        if (Seeds.AreChosen)
            return;

        // The prompt is up before anybody listens, and nothing opens the countdown of an exhibition build.
        seen.UnionWith([nameof(ControllerDetectionPrompt), nameof(FestivalResetMenu)]);
        var menus = MenuTemplates.All.Select(template => template.GetType().GenericTypeArguments[0].Name);
        Assert.Empty(menus.Concat(Situations).Except(seen));
    }

    /// <summary>In turn a new player, one who has finished the game and one who is about to; some by touch.</summary>
    private static void Start(Trial trial)
    {
        CultureInfo.CurrentCulture = new CultureInfo(trial.Random.Pick("en-US", "de-DE", "tr-TR", "ar-SA"));
        trial.StockService();
        (trial.Service.Settings with { Touch = trial.Seed % 4 == 0 }).Save(new UserFolder(trial.Folder.Root));
        if (trial.Seed % 3 != 0)
            trial.Folder.Write(Originals.SaveFile, Originals.Save(beaten: trial.Seed % 3 == 1));

        if (trial.Seed % 3 == 2)
        {
            var shortFinale = Sketch.Parse("map\n S E");
            shortFinale.id = Originals.LastLevel;
            trial.Folder.Write($"{LevelDataHandler.LevelDataFolderPath}/{shortFinale.id}.json", RecordJson.Write(shortFinale));
        }

        trial.Accepts = Trial.IsRefusedEdit;
        trial.Start();
    }
}
