/*
 * Checks what the engine keeps in the user's folder, and how it writes numbers as text. The
 * storage tests build a TestHost over one temporary folder, so disposing a host and building
 * another on the same folder plays the part of quitting and restarting. xunit makes a new instance
 * for each test and disposes it afterwards, which gives each test its own folder.
 */
using System.Globalization;

namespace Lumenfold.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Preferences_are_written_when_the_game_ends_and_read_by_the_next()
    {
        using (new TestHost(userFolder: folder))
        {
            Host.Preferences.SetInt("count", int.MaxValue);
            Host.Preferences.SetFloat("volume", 0.1f);
            // The same key is set twice with different types. The text replaces the number, so the
            // later GetInt finds no number and returns its fallback of 7.
            Host.Preferences.SetInt("language", 1);
            Host.Preferences.SetText("language", "de");
        }

        using var host = new TestHost(userFolder: folder);
        var preferences = Host.Preferences;
        Assert.Equal((int.MaxValue, 0.1f), (preferences.GetInt("count"), preferences.GetFloat("volume")));
        Assert.Equal(("de", 7), (preferences.GetText("language"), preferences.GetInt("language", fallback: 7)));
    }

    [Theory]
    [InlineData("{\"volume\": 0.")]
    [InlineData("[]")]
    public void Unreadable_preferences_are_kept_beside_any_kept_before(string text)
    {
        // The first name for a set-aside file is already taken, so the new one must go to "-2" and
        // leave "older" alone.
        folder.Write("preferences.json", text).Write("preferences.json.unreadable", "older");
        using var host = new TestHost(userFolder: folder);

        host.Log.ExpectError("Could not read preferences.json");
        Assert.Equal("older", File.ReadAllText(folder["preferences.json.unreadable"]));
        Assert.Equal(text, File.ReadAllText(folder["preferences.json.unreadable-2"]));
    }

    [Fact]
    public void A_write_that_fails_says_so_and_leaves_the_old_file_whole()
    {
        using var host = new TestHost(userFolder: folder);
        Assert.True(Host.UserFolder.WriteText("deep/down/file", "old"));

        // Four bytes reach the stream before it throws, yet Write must return false and the old
        // content must survive.
        Assert.False(Host.UserFolder.Write("deep/down/file", stream =>
        {
            stream.Write("half"u8);
            throw new IOException("The disk is full.");
        }));
        // "file" is a file, so it cannot also be the directory that holds "below".
        Assert.False(Host.UserFolder.WriteText("deep/down/file/below", "new"));

        host.Log.ExpectError("The disk is full.");
        host.Log.ExpectError("Could not create directory");
        Assert.Equal("old", File.ReadAllText(folder["deep/down/file"]));
        // The listing would also show a half-written or temporary file left behind.
        Assert.Equal(["deep/down/file"], Host.UserFolder.List("", "*"));
    }

    [Fact]
    public void Numbers_are_written_with_a_point_and_read_with_either_mark_in_any_country()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        try
        {
            Assert.Equal("1.5", NumberText.Write(1.5f));
            // "1e99" lies beyond the range of a float, and like "NaN" it must come out as 0.
            Assert.Equal([1.5f, 1.5f, 0, 0], Array.ConvertAll(["1.5", "1,5", "NaN", "1e99"], NumberText.FloatOrZero));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
