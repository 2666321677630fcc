/*
 * Feeds damaged levels to the game, both copies of packaged ones and ones made by users, and lets
 * a Monkey play or edit whatever is accepted. Any logged error is acceptable here; a trial fails
 * when the game gets stuck or breaks a check. Because a refused level also passes, both tests
 * count the levels really used across their trials and demand a minimum, or they could pass
 * without playing anything.
 */
using Brimlatch.API.Schema;

namespace Lumenfold.Fault.Tests;

/// <summary>A damaged level is either turned down with a reason, or can be played. Either way the game goes on.</summary>
public sealed class DamagedLevelTests
{
    private const int LevelsInARun = 5;

    [Fact]
    public void A_damaged_level_file_is_refused_or_played()
    {
        int played = 0;
        Seeds.Try(8, trial =>
        {
            // The title is left out because each trial starts from it and comes back to it.
            var files = Originals.LevelFiles.Where(file => Originals.IdOf(file) != LevelIds.Title).ToArray();
            trial.Random.Shuffle(files);
            foreach (string file in files[..LevelsInARun])
                trial.Damage(file, ContentPackage.Shipped.RequireText(file));

            trial.Folder.Write(Originals.SaveFile, Originals.Save(beaten: true));
            trial.Accepts = _ => true;
            var (game, monkey) = (trial.Start(), new Monkey(trial));
            foreach (string id in files[..LevelsInARun].Select(Originals.IdOf))
            {
                monkey.FindTheTitle();
                // Continuing leads to the hub visited last, so setting this sends the game to the
                // damaged level.
                SaveDataHandler.saveData.lastHubVisitedId = id;
                game.Choose("MENU_CONTINUE");
                monkey.Explore(8);
                // Only the log tells whether the level was really entered, as a refused one leaves
                // the game elsewhere.
                played += game.Log.Count($"new level id: {id}") > 0 ? 1 : 0;
            }

            monkey.FindTheTitle();
        });
        // Eight trials of five levels make 40 tries, of which 10 must succeed. Chosen seeds may be
        // few, so they are let off.
        Assert.True(played >= 10 || Seeds.AreChosen, $"Only {played} levels were fit to play.");
    }

    [Fact]
    public void A_damaged_user_level_is_refused_or_played_and_edited()
    {
        int edited = 0;
        Seeds.Try(8, trial =>
        {
            Dictionary<string, byte[]> files = [];
            for (int number = 0; number < LevelsInARun; number++)
            {
                string file = $"{LevelDataHandler.UgcLevelDataFolderPath}/{number}.json";
                files[file] = trial.Damage(file, RecordJson.Write(new LevelDef(Originals.Jumble(trial))));
            }

            trial.Accepts = _ => true;
            var (game, monkey) = (trial.Start(), new Monkey(trial));
            var levels = LevelDataHandler.LoadAllUGCLevelData();
            // A file that gives no level must have been reported exactly once: if 3 of the 5 load,
            // there are 2 errors.
            Assert.Equal(LevelsInARun - levels.Length, game.Log.Count("Could not read"));
            // A level can be read and still have a fault that rules it out for play, so those are
            // passed over.
            foreach (var level in levels.Where(level => LevelDataCheck.FindFault(level) is null))
            {
                monkey.FindTheTitle();
                CommunityPlay.PlayAndReturnTo<ComplexMenu>(level);
                game.RunUntil(() => game.Manager.CurrentLevelId == level.id);
                monkey.Explore(8);
            }

            // Loading and playing must not change the files. This is checked before the editor is
            // opened.
            Assert.All(files, file => Assert.Equal(file.Value, File.ReadAllBytes(trial.Folder[file.Key])));
            monkey.Enter("MENU_LEVEL_EDITOR");
            foreach (var level in levels.Where(level => LevelDataCheck.FindFault(level) is null))
            {
                game.RunUntil(() => game.Manager.CurrentState != GameManager.GameState.loading);
                // If the monkey has ended up outside the editor, the rest of this trial's levels
                // are skipped. The minimum at the end keeps that from hiding too much.
                if (game.TopMenu is not LevelEditorUI)
                    break;

                game.Manager.EditLevel(level.id, Vector3.Zero, createNewLevelData: false);
                game.RunUntil(() => game.Manager.LevelEditorRef is not null);
                monkey.Romp(8);
                edited++;
            }

            monkey.FindTheTitle();
        });
        Assert.True(edited >= 5 || Seeds.AreChosen, $"Only {edited} levels were fit to play and edit.");
    }
}
