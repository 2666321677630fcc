/*
 * Walks through the editor's menus: the pickers for palette, music and length, and the list from
 * which a level is loaded. Pickers show a choice at once but keep it only when it is confirmed, so
 * their tests compare the level before, during and after a visit. The list is tested with files
 * laid into Creations/Levels by hand: those that cannot be opened must be listed with their
 * reason, leave the level being edited in place, and stay unchanged on the disk.
 */
using static Lumenfold.Game.Tests.EditorMoves;

namespace Lumenfold.Game.Tests;

public sealed class EditorMenuTests
{
    /// <summary>
    /// A track in three, offered with lengths of 3, 6 and 9, so a new level's 4 does not fit it.
    /// </summary>
    private const string Waltz = "Carousel (3/4 @ 132 BPM)";

    [Theory]
    [InlineData("Palette")]
    [InlineData("Music")]
    public void A_picker_previews_and_going_back_restores_what_the_level_had(string picker)
    {
        using var game = Editing();
        // Moves the settings away from those of a new level, so that going back to the defaults
        // would not pass for restoring.
        game.Tap(Key.L, Key.M, Key.M, Key.M, Key.M, Key.V);
        // The second visit starts from what the first one confirmed, and going back must restore
        // that choice.
        for (int visit = 0; visit < 2; visit++)
        {
            var before = Settings();
            game.Tap(Key.Tab);
            game.Choose(picker);
            game.Tap(Key.Down, Key.Down, Key.Left, Key.Tab);
            var previewed = Settings();
            Assert.NotEqual(before, previewed);

            game.Back();
            Assert.Equal(before, Settings());

            game.Choose(picker);
            game.Tap(Key.Down, Key.Enter);
            Assert.Equal([typeof(LevelEditorUI)], game.OpenMenus);
            // The first confirmed choice has to differ from before. On the second visit the same
            // row may be confirmed again, so no change is demanded.
            Assert.True(Settings() != before || visit > 0);
        }

        (string, float?, float?) Settings() => (
            PaletteBehaviour.Instance.basePalette!.Name,
            game.Music.GetParameter(MusicParameters.LevelIndex),
            game.Music.GetParameter(MusicParameters.Progression));
    }

    [Fact]
    public void Music_that_does_not_fit_the_length_forces_a_new_length()
    {
        using var game = Editing();
        game.Tap(Key.Tab);
        game.Choose("Music");
        game.Focus(Waltz);
        game.Tap(Key.Left);
        Assert.Contains("[3]", game.VisibleTexts);

        game.Tap(Key.Enter);
        // Going back does not close this menu, because the level would be left with a length that
        // its music cannot have.
        game.Back();
        Assert.IsType<LevelEditorTimelineLengthMenu>(game.TopMenu);
        Assert.Equal([3, 6, 9], game.TopMenu.Object.GetAllInChildren<TimelineLengthButton>().Select(row => row.TimelineLength));
        game.AssertTextsFit();

        game.Choose("6");
        Assert.Equal([typeof(LevelEditorUI)], game.OpenMenus);
        Assert.Equal((6, 6), (game.Level.MaxFrameCount, game.Level.FrameCountOf(1)));
        Assert.Contains("Carousel (C)", game.VisibleTexts);
    }

    [Fact]
    public void The_length_picker_previews_without_changing_the_level()
    {
        using var game = Editing();
        game.Tap(Key.Tab);
        game.Choose("Length");
        game.Focus("8");
        // A frame numbered 7 exists at length 8 and not at length 4, so the text shows that the
        // preview is on.
        Assert.Contains("7", game.VisibleTexts);

        game.Back();
        game.Back();
        Assert.DoesNotContain("7", game.VisibleTexts);
        Assert.Equal(4, game.Level.FrameCountOf(1));
    }

    [Fact]
    public void The_level_list_refuses_the_level_being_edited_and_a_damaged_one()
    {
        using var game = Editing();
        game.SaveAs("Mine");
        // This is valid JSON with a title, so the list shows it like any level. Type 999 is
        // noticed when the level is to be built.
        game.Folder.Write(
            "Creations/Levels/x.json", """{ "title": "Damaged", "level": { "serializedLevelObjects": [{ "typeId": 999 }] } }""");
        var editor = game.Editor;

        game.ChooseInEditorMenu("Load");
        Assert.Equal("Damaged", game.FocusedText);
        // The level being edited cannot be chosen: the click leaves the list open for the next
        // choice.
        game.Click("Mine");
        game.Choose("Damaged");

        game.Log.ExpectError("cannot be built");
        Assert.Same(editor, game.Editor);
        Assert.IsType<LevelEditorLevelSelectMenu>(game.TopMenu);
    }

    [Fact]
    public void Files_that_hold_no_level_that_can_be_opened_are_listed_as_such_and_kept()
    {
        using var game = Editing();
        game.SaveAs("Mine");
        // Keep the entries sorted by file name, as the list shows them in that order and the
        // expected rows are made from these keys. The last one is a good level whose name belongs
        // to a level of the game, so 7 of the 8 are logged as unreadable.
        Dictionary<string, string> files = new()
        {
            ["a-float.json"] = """{ "title": "A", "level": { "timelineLength": 8.0 } }""",
            ["b-exponent.json"] = """{ "title": "B", "level": { "timelineLength": 4e0 } }""",
            ["c-comment.json"] = "// mine\n{ \"title\": \"C\", \"level\": {} }",
            ["d-more.json"] = """{ "title": "D", "level": {} } {}""",
            ["e-array.json"] = """[{ "title": "E", "level": {} }]""",
            ["f-no-level.json"] = """{ "title": "F", "level": null }""",
            ["f-null.json"] = "null",
            ["first-light.json"] = File.ReadAllText(Directory.GetFiles(game.Folder["Creations/Levels"]).Single()),
        };
        foreach (var (name, text) in files)
            game.Folder.Write("Creations/Levels/" + name, text);

        game.ChooseInEditorMenu("Load");
        Assert.Equal(7, game.Log.Count("Could not read Creations/Levels/"));
        game.Log.Tolerate("Could not read Creations/Levels/");
        Assert.Equal(
            ["Mine", .. files.Keys.Select(name => (name == "first-light.json" ? "Name taken: " : "Damaged: ") + name)],
            LevelEditorLevelSelectMenu.Instance!.Object.GetAllInChildren<LevelEditorLoadLevelButton>()
                .Select(row => row.Object.GetInChildren<Label>()!.Text));
        game.AssertTextsFit();

        game.Choose("Damaged: f-null.json");
        game.RunUntil(() => game.VisibleTexts.Contains("This level is damaged, and cannot be opened."));
        game.Choose("Name taken: first-light.json");
        game.RunUntil(() => game.VisibleTexts.Contains("A level of the game has this file's name. Rename the file to open it."));
        Assert.IsType<LevelEditorLevelSelectMenu>(game.TopMenu);
        // Neither listing a file nor trying to open it may change its text.
        Assert.All(files, file => Assert.Equal(file.Value, File.ReadAllText(game.Folder["Creations/Levels/" + file.Key])));
    }

    [Fact]
    public void Files_of_one_name_in_different_folders_are_each_listed_and_kept()
    {
        using var game = Editing();
        game.SaveAs("Mine");
        string saved = Path.GetFileName(Directory.GetFiles(game.Folder["Creations/Levels"]).Single());
        string level = File.ReadAllText(game.Folder["Creations/Levels/" + saved]);
        // The title is replaced together with its quotes, so the copies differ from the saved
        // level in that alone and share its file name.
        foreach (string folder in new[] { "a", "z" })
            game.Folder.Write($"Creations/Levels/{folder}/{saved}", level.Replace("\"Mine\"", $"\"Twin {folder}\""));

        // The file that the editor saves to is the level; the others cannot take its place.
        Assert.Equal(["Mine", $"Name taken: a/{saved}", $"Name taken: z/{saved}"], LoadListRows());
        game.Choose($"Name taken: z/{saved}");
        game.RunUntil(() => game.VisibleTexts.Contains(
            "Another level file has this file's name. Rename one of them to open both."));
        // The first step back leaves the list, the second the editor's menu.
        game.Back();
        game.Back();
        Assert.Equal([typeof(LevelEditorUI)], game.OpenMenus);

        // Without a level in the file that the editor saves to, the first of the others is the level.
        game.Folder.Write("Creations/Levels/" + saved, "{");
        Assert.Equal(["Twin a", $"Damaged: {saved}", $"Name taken: z/{saved}"], LoadListRows());
        game.Log.Tolerate("Could not read Creations/Levels/");
        Assert.Equal("{", File.ReadAllText(game.Folder["Creations/Levels/" + saved]));
        Assert.All(new[] { "a", "z" }, folder => Assert.Contains(
            $"Twin {folder}", File.ReadAllText(game.Folder[$"Creations/Levels/{folder}/{saved}"])));

        // The menu opens when this is called, but the labels are read when the result is gone
        // through, so compare it while the list is still open.
        IEnumerable<string> LoadListRows()
        {
            game.ChooseInEditorMenu("Load");
            return LevelEditorLevelSelectMenu.Instance!.Object.GetAllInChildren<LevelEditorLoadLevelButton>()
                .Select(row => row.Object.GetInChildren<Label>()!.Text);
        }
    }

    [Fact]
    public void The_level_list_opens_at_once_past_a_pipe_and_keeps_the_level_being_edited()
    {
        using var game = Editing();
        game.SaveAs("Mine");
        // Reading the pipe would wait for a writer, and /dev/zero never ends. Either would hang a
        // list that simply read each file.
        game.Folder.Pipe("Creations/Levels/pipe.json").Link("Creations/Levels/zero.json", "/dev/zero");
        var editor = game.Editor;

        game.ChooseInEditorMenu("Load");

        Assert.IsType<LevelEditorLevelSelectMenu>(game.TopMenu);
        Assert.Contains("Mine", game.VisibleTexts);
        Assert.Contains("Damaged: pipe.json", game.VisibleTexts);
        Assert.Contains("Damaged: zero.json", game.VisibleTexts);
        Assert.Same(editor, game.Editor);
        game.Log.ExpectError("pipe.json: It is a named pipe, not a file.");
        game.Log.ExpectError("zero.json: It is a device, not a file.");
    }

    [Fact]
    public void Every_screen_can_be_read()
    {
        using var game = Editing();
        game.AssertTextsFit();
        game.Tap(Key.F);
        game.AssertTextsFit();
        game.Tap(Key.Tab);
        Visit("Palette", "Music", "Length");
        game.Back();
        // The step before left the menu that Tab opened; this one, made in the editor itself,
        // opens the editor's menu.
        game.Back();
        Visit("Load", "New level");

        // Checks the menu first and then the screen behind each entry, going back in between
        // because the next entry is chosen from the same menu.
        void Visit(params string[] entries)
        {
            game.AssertTextsFit();
            foreach (string entry in entries)
            {
                game.Choose(entry);
                game.AssertTextsFit();
                game.Back();
            }
        }
    }
}
