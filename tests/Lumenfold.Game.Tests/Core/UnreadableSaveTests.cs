/*
 * Starts the game over a user folder whose save is damaged, is no ordinary file, or is a link,
 * then follows the log, the notice on the title and what lies on the disk after the next save. The
 * folder is prepared first, since the save is read during the start. Three outcomes are told
 * apart: an unreadable save is set aside under a name ending in .unreadable, a link to nothing
 * counts as a first game, and a link to itself stays where it is and makes saving fail.
 */
namespace Lumenfold.Game.Tests;

/// <summary>A save that another program damaged or replaced: play starts afresh, the file is kept, the player is told.</summary>
public sealed class UnreadableSaveTests : IDisposable
{
    private const string SaveFile = "savedata/data.json";

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("text that is no JSON")]
    [InlineData("null")]
    [InlineData("a named pipe")]
    [InlineData("a sparse file of 3 GB")]
    public void Whatever_keeps_a_save_from_being_read_it_is_set_aside_and_the_title_says_so_once(string what)
    {
        switch (what)
        {
            case "a named pipe":
                // Opening a pipe that nobody writes to blocks, so a game that simply opened its
                // save would hang here.
                folder.Pipe(SaveFile);
                break;
            case "a sparse file of 3 GB":
                // 3L << 30 is 3,221,225,472 bytes, more than an int can count. The L matters, as
                // the shift would overflow in int. Being sparse, the file takes hardly any room on
                // the disk.
                folder.Sparse(SaveFile, 3L << 30);
                break;
            default:
                folder.Write(SaveFile, what);
                break;
        }

        // Not over the prompt for a key, which it would hide.
        using var game = TestGame.AtPrompt(folder);
        game.Log.ExpectError("Could not read");
        Assert.DoesNotContain(game.VisibleTexts, text => text.StartsWith("Your save", StringComparison.Ordinal));
        game.Press(Key.Space);
        game.RunSeconds(1);

        string kept = folder[SaveFile + ".unreadable"];
        Assert.Contains($"Your save could not be read, so play starts afresh. It is kept as {kept}", game.VisibleTexts);
        Assert.Contains("0% complete", game.VisibleTexts);
        // No text on the screen may hold a brace, as a placeholder left unfilled would.
        Assert.DoesNotContain(game.VisibleTexts, text => text.Contains('{', StringComparison.Ordinal));
        Assert.True(Path.Exists(kept));

        // Long enough for the notice to go. Entering the options and coming back then shows the
        // title again, which must not bring it back.
        game.RunSeconds(15);
        game.Choose("MENU_OPTIONS");
        game.Back();
        game.RunSeconds(2);
        Assert.DoesNotContain(game.VisibleTexts, text => text.StartsWith("Your save", StringComparison.Ordinal));
        Assert.Equal(1, game.Log.Count("Could not read"));

        // With the old save moved away its path is free, so a normal save can be written there and
        // read again.
        Assert.True(SaveDataHandler.saveData.Save());
        Assert.NotNull(SaveData.Load(folder[SaveFile]));
    }

    [Fact]
    public void An_unreadable_save_behind_a_link_is_kept_beside_what_the_link_leads_to_and_the_link_is_written_through()
    {
        // The player keeps the save in a synced folder, and links it into the game's.
        using var synced = new TempFolder();
        // The text ends inside a string, as after a write that was broken off.
        synced.Write("data.json", "{\"name\": \"cut short");
        folder.Link(SaveFile, synced["data.json"]);

        using var game = TestGame.AtTitle(folder);
        game.Log.ExpectError("Could not read");
        game.RunSeconds(1);

        // The kept file lies beside the link's target in the synced folder, not beside the link.
        string kept = synced["data.json.unreadable"];
        Assert.Contains(game.VisibleTexts, text => text.EndsWith($"kept as {kept}", StringComparison.Ordinal));
        SaveDataHandler.saveData.name = "new";
        Assert.True(SaveDataHandler.saveData.Save());
        Assert.Equal(synced["data.json"], new FileInfo(folder[SaveFile]).LinkTarget);
        Assert.Equal("new", SaveData.Load(synced["data.json"])!.name);
        Assert.Equal("{\"name\": \"cut short", File.ReadAllText(synced["data.json.unreadable"]));
    }

    [Fact]
    public void A_link_to_nothing_is_a_first_game_whose_save_goes_where_the_link_leads()
    {
        using var synced = new TempFolder();
        folder.Link(SaveFile, synced["data.json"]);

        using var game = TestGame.AtTitle(folder);
        // Logged like a save that does not exist, and not as one that could not be read.
        Assert.Equal(1, game.Log.Count("Streaming asset not found"));
        Assert.True(SaveDataHandler.saveData.Save());

        Assert.Equal(synced["data.json"], new FileInfo(folder[SaveFile]).LinkTarget);
        Assert.NotNull(SaveData.Load(synced["data.json"]));
    }

    [Fact]
    public void A_link_that_loops_is_reported_as_such_and_left()
    {
        // The target is relative to savedata, where "data.json" is the link itself.
        folder.Link(SaveFile, "data.json");

        using var game = TestGame.AtTitle(folder);
        game.Log.ExpectError("Could not read");
        game.RunSeconds(1);

        string left = folder[SaveFile];
        Assert.Contains(game.VisibleTexts, text => text.EndsWith($"left as it was at {left}", StringComparison.Ordinal));
        Assert.Equal(1, game.Log.Count("is left as it is: it is a link that leads back to itself"));
        // The loop leads to no file that could be written, and the save does not replace the link
        // to get round that.
        Assert.False(SaveDataHandler.saveData.Save());
        game.Log.ExpectError("Could not write");
        Assert.Equal("data.json", new FileInfo(folder[SaveFile]).LinkTarget);
        // The link is the sole entry, so there is neither a set-aside copy nor a leftover
        // temporary file.
        Assert.Equal([folder[SaveFile]], Directory.GetFileSystemEntries(folder["savedata"]));
    }
}
