/*
 * Takes the save record through real starts of the game: a TestHost runs over a temporary user
 * folder, the test changes SaveDataHandler.saveData and saves, and the outcome is read from the
 * disk or from a second host over the same folder. The save text has to lie in the folder before a
 * host is built, because the record is loaded at the start. Hosts are disposed within their test
 * and the folder after it, so what one host wrote is still there for the next.
 */
namespace Lumenfold.Game.Tests;

public sealed class SaveDataTests : IDisposable
{
    private const string SaveFile = "savedata/data.json";

    private readonly TempFolder folder = new();

    /// <summary>
    /// Read from the handler at each use and not kept, so that after a second host starts it gives
    /// the record which that host loaded.
    /// </summary>
    private static SaveData Save => SaveDataHandler.saveData;

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_first_game_starts_empty_and_what_it_saves_is_there_in_the_next()
    {
        using (var host = new TestHost(userFolder: folder))
        {
            Assert.Null(Save.ContinueLevelId);
            host.Log.ExpectError("Streaming asset not found");
            Assert.False(File.Exists(folder[SaveFile]));

            // Set out of alphabetical order, so that the check below can tell the order of setting
            // from a sorted one.
            Save.SetFlag("b");
            Save.SetFlag("a");
            Save.GetLevelSaveData("one").badgeNoDeath = true;
            Assert.True(Save.Save());
        }

        using var next = new TestHost(userFolder: folder);
        var results = Assert.Single(Save.levelSaveData);
        Assert.Equal(["b", "a"], Save.FlagsDict.Keys.Where(Save.GetFlag));
        // Nothing but a badge was set, so time and deaths still hold their starting values. Both
        // must survive the file, although infinity is no ordinary JSON number.
        Assert.Equal((float.PositiveInfinity, int.MaxValue), (results.completionTime, results.totalNumberOfDeaths));
        Assert.Equal([true, false, false], Enum.GetValues<LevelSaveData.BadgeType>().Select(results.GetBadge));
    }

    [Fact]
    public void A_save_in_the_background_writes_the_record_as_it_stood_though_play_changes_it_before_the_file_is_written()
    {
        using (var host = Start("""{"name":"one","lastLevelVisitedId":"level"}"""))
        {
            Save.SetFlag("a");
            var results = Save.GetLevelSaveData("level");
            (results.wasBeaten, results.completionTime, Save.totalDeaths) = (true, 12.5f, 3);
            var told = new List<bool>();
            Save.SaveInBackground(SaveDataHandler.SaveDataFilename, told.Add);

            // All of it, at the top and below, changes while the worker may still be writing.
            Save.FlagsDict["a"].on = false;
            // From here on every change differs from what was saved: the flag goes off, a second
            // one appears, deaths go from 3 to 4 and the name from "one" to "two". None of it may
            // reach the file.
            Save.SetFlag("b");
            (results.wasBeaten, results.completionTime, Save.totalDeaths, Save.name) = (false, 1, 4, "two");
            Save.GetLevelSaveData("other");
            // The callback brings the result while the host runs, so the host has to live until it
            // has come.
            host.RunUntil(() => told.Count > 0);
            Assert.Equal([true], told);
        }

        using var next = new TestHost(userFolder: folder);
        // Single also shows that "other", added after the save was asked for, is not in the file.
        var level = Assert.Single(Save.levelSaveData);
        Assert.Equal(("one", 3), (Save.name, Save.totalDeaths));
        Assert.Equal(("level", true, 12.5f), (level.levelId, level.wasBeaten, level.completionTime));
        Assert.Equal(["a"], Save.FlagsDict.Keys);
        Assert.True(Save.GetFlag("a"));
    }

    [Theory]
    [InlineData("{\"totalDeaths\": 4")]
    [InlineData("null")]
    public void An_unreadable_save_survives_the_next_save(string text)
    {
        using var host = Start(text);
        host.Log.Tolerate("Could not read");

        // The 4 in the cut-off text is not taken over: a record is read whole or not at all.
        Assert.Equal(0, Save.totalDeaths);
        Assert.True(Save.Save());
        Assert.Equal(text, File.ReadAllText(folder[SaveFile + ".unreadable"]));
    }

    [Fact]
    public void A_save_that_cannot_be_written_says_so_and_keeps_the_old_one()
    {
        using var host = Start("""{"name":"old"}""");
        // A folder that sits on the temporary name makes the write fail before the real file is
        // touched.
        Directory.CreateDirectory(folder[SaveFile + ".tmp"]);
        Save.name = "new";

        Assert.False(Save.Save());
        host.Log.ExpectError("Could not write");
        Assert.Contains("old", File.ReadAllText(folder[SaveFile]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_that_is_a_link_is_written_through_it(bool relative)
    {
        // The player keeps the save in a synced folder, and links it into the game's.
        using var synced = new TempFolder();
        synced.Write("progress/data.json", """{"name":"old"}""");
        Directory.CreateDirectory(folder["savedata"]);
        // A relative link is resolved from the folder that holds it, so the path starts from
        // savedata and not from the user folder.
        string linked = relative ? Path.GetRelativePath(folder["savedata"], synced["progress/data.json"]) : synced["progress/data.json"];
        File.CreateSymbolicLink(folder[SaveFile], linked);

        using var host = new TestHost(userFolder: folder);
        Assert.Equal("old", Save.name);
        Save.name = "new";
        Assert.True(Save.Save());

        // The same target text as before shows that the save did not put a plain file in the
        // link's place.
        Assert.Equal(linked, new FileInfo(folder[SaveFile]).LinkTarget);
        Assert.Equal("new", RecordJson.Read<SaveData>(File.ReadAllText(synced["progress/data.json"]))!.name);
        // One file at either end means that no temporary file stays behind, neither beside the
        // target nor beside the link.
        Assert.Equal([synced["progress/data.json"]], Directory.GetFiles(synced["progress"]));
        Assert.Equal([folder[SaveFile]], Directory.GetFiles(folder["savedata"]));
    }

    [Fact]
    public void Absent_arrays_and_repeated_flags_do_no_harm()
    {
        // Flag "a" comes first without a value and then on, with a null entry between them; it
        // must read as on.
        using var host = Start("""{"levelSaveData":null,"Flags":[{"id":"a"},null,{"id":"a","on":true}]}""");

        Assert.True(Save.GetFlag("a"));
        // Getting the same object twice shows that the null array gave way to a list that keeps
        // what is added.
        Assert.Same(Save.GetLevelSaveData("one"), Save.GetLevelSaveData("one"));
    }

    [Fact]
    public void Setting_a_flag_is_announced_every_time_and_logged_once()
    {
        using var host = Start("{}");
        var (sets, changes) = (0, 0);
        GameplayFlag.OnSet.Add(_ => sets++);
        SaveDataHandler.OnChange.Add(() => changes++);

        Save.SetFlag("a", notify: true);
        // The flag is on already and notify is false, so OnSet reaches 2 while the change count
        // and the log line stay at 1.
        Save.SetFlag("a", notify: false);

        Assert.Equal((2, 1, 1), (sets, changes, host.Log.Count("Flag a was set to True")));
    }

    [Fact]
    public void Play_continues_in_the_last_level_until_the_game_is_beaten_and_a_new_game_forgets_it_in_memory_only()
    {
        using var host = Start("""{"lastLevelVisitedId":"level","lastHubVisitedId":"hub"}""");
        Assert.Equal("level", Save.ContinueLevelId);
        Save.SetFlag(GameplayFlag.GameBeaten);
        Assert.Equal("hub", Save.ContinueLevelId);

        // Clearing resets this preference along with the record, so it is set to something other
        // than 0 first.
        Host.Preferences.SetInt("GameplayFreeTempoMode", 1);
        SaveDataHandler.ClearSaveData();
        Assert.Equal((null, 0), (Save.ContinueLevelId, Host.Preferences.GetInt("GameplayFreeTempoMode")));
        // The file still names the hub, as clearing does not write.
        Assert.Contains("hub", File.ReadAllText(folder[SaveFile]));
    }

    private TestHost Start(string saveText) => new(userFolder: folder.Write(SaveFile, saveText));
}
