/*
 * Checks what the running game leaves for others to see: image files, read back through
 * ImageMagick, and open sockets, read from Linux's /proc. The picture test first finds its menu
 * keys in a headless game, replays them in the real one, and then counts the ground's pixels in
 * the screenshot and the GIF.
 */
using System.Diagnostics;

namespace Lumenfold.Window.Tests;

public sealed class OutsideLinkTests
{
    private static readonly Key[] MenuKeys = [Key.Escape, Key.Enter, Key.Up, Key.Down, Key.Left, Key.Right];
    private static readonly string[] InternetSocketTables = ["tcp", "tcp6", "udp", "udp6"];

    private readonly LevelData level = Sketch.Parse("map\n  # # #\n  # S #\n  # # #");

    [Fact]
    public void The_screenshot_and_the_gif_show_the_level_to_an_independent_reader()
    {
        var (keys, ground) = RehearseSwitchingTheGifBufferOn();
        using var game = GameProcess.Playing(level);
        foreach (var key in keys)
        {
            // Two presses within one slow frame would count as one.
            var focus = game.Screen.Capture().Find(Theme.Focus);
            // X calls the Enter key Return; the other menu keys have the same names there.
            game.Press(key == Key.Enter ? "Return" : key.ToString());
            game.WaitForPicture(picture => !picture.Find(Theme.Focus).SequenceEqual(focus), $"{key} to take effect");
        }

        game.WaitForLog("paused -> playing");
        game.WaitForPicture(picture => picture.Find(ground).Count > 10_000 && picture.Find(Theme.Coral).Count == 0);
        game.Press("F12");
        string png = WaitForFile(game, "Screenshots", "*.png");
        game.Press("g");
        string gif = WaitForFile(game, "GIFs", "*.gif");

        // The GIF is 480 pixels wide to the screenshot's 1280, so about 7.1 times fewer pixels
        // show the ground: 10,000 becomes about 1400. Its looser tolerance leaves room for the
        // GIF's limited palette.
        Assert.InRange(Read(png, 1280, 720).Find(ground).Count, 10_000, 200_000);
        Assert.InRange(Read(gif, 480, 270).Find(ground, tolerance: 0.04f).Count, 1400, 28_000);
    }

    [Fact]
    public void With_the_default_settings_no_network_socket_is_open()
    {
        using var game = GameProcess.Playing(level);

        var open = Directory.GetFiles($"/proc/{game.Id}/fd").Select(descriptor => new FileInfo(descriptor).LinkTarget).ToList();
        // The tenth column of a row is the socket's inode, which a descriptor's link names as
        // socket:[inode]. The tables cover the whole network namespace, so only inodes that the
        // game also holds count.
        var internet = InternetSocketTables.Select(table => $"/proc/{game.Id}/net/{table}")
            .Where(File.Exists)
            .SelectMany(table => File.ReadLines(table).Skip(1))
            .Select(row => $"socket:[{row.Split(' ', StringSplitOptions.RemoveEmptyEntries)[9]}]");

        // Proves that the descriptors were readable; without it an empty list would pass the check
        // for sockets.
        Assert.Contains(open, target => target?.EndsWith("lumenfold.log", StringComparison.Ordinal) == true);
        Assert.Empty(open.Intersect(internet));
    }

    private static string WaitForFile(GameProcess game, string folder, string pattern)
    {
        folder = Path.Combine(game.UserFolder, folder);
        game.WaitUntil(() => Directory.Exists(folder) && Directory.GetFiles(folder, pattern).Length > 0, pattern);
        return Directory.GetFiles(folder, pattern).Single();
    }

    /// <summary>The last frame of a file, as ImageMagick decodes it.</summary>
    private static Picture Read(string file, int width, int height)
    {
        string raw = file + ".raw";
        // Coalescing makes each GIF frame whole before the last is moved to the front and the rest
        // are deleted.
        string[] lastFrameOnly = ["-coalesce", "-reverse", "-delete", "1--1"];
        Tool.Run(new ProcessStartInfo("convert", [file, .. lastFrameOnly, "-depth", "8", $"rgba:{raw}"]));
        var picture = new Picture(width, height);
        // A wrong picture size shows here: 480 by 270 pixels of four bytes must give 518,400
        // bytes.
        Assert.Equal(picture.Pixels.Length, new FileInfo(raw).Length);
        File.ReadAllBytes(raw).CopyTo(picture.Pixels, 0);
        return picture;
    }

    /// <summary>Finds the keys in a headless game, so that the test does not depend on the order of the menus' entries.</summary>
    private (List<Key> Keys, Color Ground) RehearseSwitchingTheGifBufferOn()
    {
        using var game = TestGame.Playing(level);
        List<Key> keys = [];
        // Records the menu keys as the game sees them pressed, in the order in which the real game
        // must get them.
        Host.Input.SourceUpdate.Add(() => keys.AddRange(MenuKeys.Where(Host.Input.Keyboard.WasPressed)));

        game.Back();
        game.Choose("MENU_OPTIONS");
        game.Press(Key.Right);
        game.Choose("MENU_OPTION_GIFBUFFER");
        game.Choose("MENU_OPTION_APPLY");
        game.Choose("MENU_YES");
        game.Back();
        game.Back();
        return (keys, PaletteBehaviour.Instance.basePalette!.ground);
    }
}
