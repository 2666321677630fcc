/*
 * Checks reads, writes, listings and the setting aside of files in a user folder that holds pipes,
 * sockets, devices, links and oversized files. Make leaves one such thing under the name "it", and
 * UserFolder has to answer for it. A read has three outcomes: text, missing, or unreadable with a
 * reason. Calls that could block on a pipe or device go through Soon, so that a hang becomes a
 * failed test.
 */
using System.Net.Sockets;

namespace Lumenfold.Engine.Tests;

/// <summary>Whatever another program left at a path, a read answers at once, and reads no more than its limit.</summary>
public sealed class FileReadingTests : IDisposable
{
    private const long Limit = 1000;

    private readonly TempFolder folder = new();
    private readonly UserFolder user;
    private readonly Socket socket = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);

    public FileReadingTests() => user = new UserFolder(folder.Root);

    public void Dispose()
    {
        socket.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData("pipe", "named pipe")]
    [InlineData("socket", "socket")]
    [InlineData("device", "device")]
    [InlineData("link to a pipe", "named pipe")]
    [InlineData("loop", "leads back to itself")]
    [InlineData("sparse", "larger than the 1,000 bytes")]
    [InlineData("one byte too many", "larger than the 1,000 bytes")]
    public void What_is_no_file_or_too_large_is_unreadable_and_says_why(string made, string reason)
    {
        Make(made);

        var read = ReadSoon("it");

        Assert.Null(read.Text);
        Assert.False(read.IsMissing);
        Assert.Contains(reason, read.Unreadable);
        // ReadText has no place for a reason, so it throws for what is unreadable, but returns
        // null for what is missing.
        Assert.Throws<IOException>(() => user.ReadText("it", Limit));
    }

    [Fact]
    public void A_file_at_its_limit_is_read_and_a_link_to_nothing_or_a_folder_is_missing()
    {
        // The limit counts bytes, not characters: é takes two in UTF-8, so 2 + 998 fill the 1,000
        // exactly, while the text read back has 999 characters.
        folder.Write("full", "é" + new string('x', (int)Limit - 2)).Link("dangling", folder["nowhere"]);
        Directory.CreateDirectory(folder["folder"]);

        Assert.Equal((int)Limit - 1, ReadSoon("full").Text!.Length);
        Assert.True(ReadSoon("dangling").IsMissing);
        Assert.True(ReadSoon("absent").IsMissing);
        Assert.True(ReadSoon("folder").IsMissing);
        Assert.Null(user.ReadText("absent", Limit));
    }

    [Fact]
    public void An_unreadable_file_behind_a_link_is_set_aside_where_it_lies_and_the_link_stays()
    {
        using var synced = new TempFolder();
        synced.Write("data.json", "{ broken");
        folder.Link("it", synced["data.json"]).Link("loop", folder["loop"]).Link("zero", "/dev/zero");

        // The file is renamed beside its real place, not beside the link. The link goes on
        // pointing to the old name, where nothing lies now.
        Assert.Equal(synced["data.json.unreadable"], user.SetAside("it"));
        Assert.Equal(synced["data.json"], new FileInfo(folder["it"]).LinkTarget);
        Assert.Equal("{ broken", File.ReadAllText(synced["data.json.unreadable"]));

        // Neither has anything to keep, and /dev/zero is not the game's to move.
        Assert.Null(user.SetAside("loop"));
        Assert.Null(user.SetAside("zero"));
        Assert.Equal("/dev/zero", new FileInfo(folder["zero"]).LinkTarget);
        Assert.True(new FileInfo(folder["loop"]).LinkTarget is not null);
    }

    [Fact]
    public void A_write_replaces_a_pipe_left_under_its_drafts_name_but_not_one_that_a_link_leads_to()
    {
        // WriteText drafts into "it.tmp" and then moves the draft into place. Opening a pipe for
        // writing can block until someone reads, so a leftover pipe under that name has to be
        // replaced, not opened.
        folder.Pipe("it.tmp").Pipe("pipe").Link("piped", "pipe");

        Assert.True(Soon(() => user.WriteText("it", "new")));
        // Here the link's target is itself a pipe, so the write is refused and the pipe stays, as
        // the last check shows.
        Assert.False(Soon(() => user.WriteText("piped", "new")));

        Assert.Equal("new", File.ReadAllText(folder["it"]));
        Assert.False(File.Exists(folder["it.tmp"]));
        Assert.Contains("named pipe", ReadSoon("pipe").Unreadable);
    }

    [Fact]
    public void A_listing_passes_over_links_to_folders_above_or_elsewhere_and_keeps_links_to_files()
    {
        using var elsewhere = new TempFolder();
        elsewhere.Write("theirs.json", "{}");
        // Following "up" would lead round in a circle and "root" through the whole disk. The
        // hidden file is left out too, though it matches the pattern.
        folder.Write("levels/mine.json", "{}").Write("levels/deeper/more.json", "{}").Write("levels/.hidden.json", "{}")
            .Link("levels/up", "..").Link("levels/root", "/").Link("levels/away", elsewhere.Root)
            .Link("levels/linked.json", elsewhere["theirs.json"]);

        Assert.Equal(
            ["levels/deeper/more.json", "levels/linked.json", "levels/mine.json"],
            Soon(() => user.List("levels", "*.json")));
    }

    private void Make(string made)
    {
        switch (made)
        {
            case "pipe":
                folder.Pipe("it");
                break;
            case "socket":
                // The runtime takes the socket's file away when the socket closes.
                socket.Bind(new UnixDomainSocketEndPoint(folder["it"]));
                break;
            case "device":
                folder.Link("it", "/dev/zero");
                break;
            case "link to a pipe":
                folder.Pipe("pipe").Link("it", "pipe");
                break;
            case "loop":
                folder.Link("it", "other").Link("other", "it");
                break;
            case "sparse":
                // Three GiB, more than an int can hold, which the L is needed for. The file is
                // sparse, so it claims the size without filling the disk.
                folder.Sparse("it", 3L << 30);
                break;
            case "one byte too many":
                folder.Write("it", new string('x', (int)Limit + 1));
                break;
        }
    }

    private FileRead ReadSoon(string path) => Soon(() => user.Read(path, Limit));

    /// <summary>A read that waits for a writer would wait for good: this ends the test instead.</summary>
    private static T Soon<T>(Func<T> work)
    {
        // The work runs on another thread, as a blocked call could not time itself out. If it
        // throws, Wait passes that on wrapped in an AggregateException.
        var task = Task.Run(work);
        Assert.True(task.Wait(TimeSpan.FromMinutes(1)), "It waits, and would wait for good.");
        return task.Result;
    }
}
