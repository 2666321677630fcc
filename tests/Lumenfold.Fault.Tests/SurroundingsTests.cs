/*
 * Puts the game on a machine whose user folder refuses writes, pulls a held gamepad out of it, and
 * runs it under cultures with number and letter rules of their own. The folder and culture tests
 * let a Monkey loose on a Trial, whose folder has to be filled before Start; the gamepad test
 * steps a TestGame by beats, so that positions can be told to the cell.
 */
using System.Globalization;

namespace Lumenfold.Fault.Tests;

/// <summary>Machines that are not like the developer's.</summary>
public sealed class SurroundingsTests
{
    [Fact]
    public void A_user_folder_that_cannot_be_written_costs_the_saving_and_nothing_else() => Seeds.Try(3, trial =>
    {
        // Permissions would not stop an administrator, but a file in a folder's place does, and so does the reverse.
        trial.StockService();
        trial.Service.Settings.Save(new UserFolder(trial.Folder.Root));
        foreach (string folder in (string[])["savedata", "Creations", "Screenshots", "GIFs", "account", "Data"])
            trial.Folder.Write(folder, "");

        Directory.CreateDirectory(trial.Folder[Preferences.FileName]);
        trial.Accepts = error =>
            error.Contains(trial.Folder.Root) || error.Contains("level service") || Trial.IsRefusedEdit(error);
        var (game, monkey) = (trial.Start(), new Monkey(trial));
        monkey.Enter("MENU_NEW_GAME");
        // The notice has no fixed moment, so the monkey gets up to 200 bouts of half a second,
        // some 100 seconds, to make the game save.
        for (int tries = 0; !game.VisibleTexts.Contains(Host.Localiser["Your progress could not be saved."]); tries++)
        {
            Assert.True(tries < 200, "The player was not told that the save failed.");
            monkey.Explore(0.5);
        }

        monkey.Romp(120);
        monkey.FindTheTitle();
    });

    [Fact]
    public void A_gamepad_pulled_out_with_its_stick_held_leaves_the_figure_standing_and_the_next_one_takes_over()
    {
        using var game = TestGame.Playing(Sketch.Frames("S######"));
        var first = game.Headless.Input.PlugGamepad();
        game.RunFrames();
        game.Press(Key.F2);
        first.Hold(GamepadElement.LeftStickRight);
        game.RunBeats(2);
        first.Unplug();
        game.RunBeats(1);
        float reached = game.FigureCell.X;
        // Two beats with the stick held give about two cells, and a step under way at the
        // unplugging may still add the third.
        Assert.InRange(reached, 2, 3);

        // If the last reading of the stick lived on without its gamepad, these three beats would
        // carry the figure further.
        game.RunBeats(3);
        Assert.Equal(reached, game.FigureCell.X);

        game.Press(Key.F2);
        var second = game.Headless.Input.PlugGamepad();
        game.RunFrames();
        second.Tap(GamepadElement.DPadLeft);
        game.RunBeats(1);
        game.Step(Key.Left);
        // One cell comes from the new gamepad and one from the keyboard, so both must steer the
        // same single figure.
        Assert.Equal((reached - 2, 0, 1), (game.FigureCell.X, game.Deaths, game.Manager.CurrentPlayerCount));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("sv-SE")]
    [InlineData("fa-IR")]
    public void The_same_play_leaves_the_same_files_in_any_country(string culture)
    {
        Assert.Equal(Play(CultureInfo.InvariantCulture), Play(new CultureInfo(culture)));

        static List<string> Play(CultureInfo culture)
        {
            CultureInfo.CurrentCulture = culture;
            // Both runs share seed 1, which leaves the culture as the one thing that differs
            // between them.
            using var trial = new Trial(seed: 1) { Accepts = Trial.IsRefusedEdit };
            trial.Folder.Write(Preferences.FileName, Originals.Preferences);
            trial.Folder.Write(Originals.SaveFile, Originals.Save(beaten: false));
            var (game, monkey) = (trial.Start(), new Monkey(trial));
            foreach (string entry in (string[])["MENU_CONTINUE", "MENU_LEVEL_EDITOR"])
            {
                monkey.Enter(entry);
                monkey.Romp(20);
            }

            monkey.Enter("MENU_LEVEL_EDITOR");
            game.RunUntil(() => game.Manager.IsEditing);
            monkey.PlayTestAndSave();
            trial.Finish();

            var folder = new UserFolder(trial.Folder.Root);
            // Without a saved level the two lists could agree and still prove nothing about level
            // files.
            Assert.NotEmpty(folder.List(LevelDataHandler.UgcLevelDataFolderPath, "*"));
            // Each entry holds name and content, so a decimal comma in a number shows up as well
            // as a differently spelt file name.
            return [.. folder.List(".", "*").Select(file => $"{file}: {File.ReadAllText(folder.Resolve(file))}")];
        }
    }
}
