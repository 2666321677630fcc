/*
 * Checks the two ways in which colours leave the game: as frames to a lighting device on a serial
 * port, and as text over UDP. Start saves the settings and then boots a game on a small level, so
 * the outputs are configured from the first frame. Paint changes the background and runs the game
 * until the palette shows it; the tests then run beats or frames and compare what arrived at the
 * other end.
 */
using System.Globalization;
using static Lumenfold.Palette.BackgroundSettings;

namespace Lumenfold.Links.Tests;

public sealed class ColorOutputTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_lighting_device_gets_each_change_of_colour_once_and_every_beat()
    {
        using var device = new SerialDevice();
        using var game = Start(new GameSettings { Lighting = new LightingSettings(device.PortName) });
        game.Await(() => game.Log.Count("ArduinoLighting: sending") > 0);

        // 192 and 219 are the two bytes that SLIP must escape, and 191.99 is cut, not rounded.
        Paint(game, new Color(192.5f / 255, 219.5f / 255, 0.75294f));
        game.RunBeats(3);

        // Frames from before the painted colour are skipped. The one sought is 0x42, then 192
        // (0xC0) escaped as DB DC, 219 (0xDB) escaped as DB DD, 191 as BF, and the closing C0.
        while (device.ReadFrame() is not [0x42, 0xDB, 0xDC, 0xDB, 0xDD, 0xBF, 0xC0])
            continue;

        // The three beat frames must follow directly, so a colour sent a second time would show up
        // here.
        for (int beat = 0; beat < 3; beat++)
            Assert.Equal([0x4D, 0xC0], device.ReadFrame());

        device.Send("ready"u8);
        game.Await(() => game.Log.Count("ArduinoLighting: got: ready") == 1);

        device.Unplug();
        // Beat returns false so that the wait ends only on a logged error, and it plays one more
        // beat each time the condition is checked, which gives the game something to write.
        game.Await(() => game.Log.UnexpectedErrors.Count > 0 || Beat());
        // Eight more beats on the lost port must not add a second error.
        game.RunBeats(8);
        Assert.Single(game.Log.UnexpectedErrors);
        game.Log.ExpectError("Serial port");

        // Some drivers only notice the loss when they next write.
        bool Beat()
        {
            game.RunToNextBeat();
            return false;
        }
    }

    [Fact]
    public void The_colours_go_out_once_a_frame_with_decimal_points_in_any_country()
    {
        var culture = CultureInfo.CurrentCulture;
        // With a decimal comma, 0.5 formatted by the current culture would read 0,5 and could not
        // be told from two values. The finally block puts the old culture back for later tests.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        try
        {
            using var receiver = new UdpReceiver();
            using var game = Start(new GameSettings { Udp = new UdpSettings(true, "127.0.0.1", receiver.Port) });
            PaletteBehaviour.Instance.basePalette!.playersMixed = new Color(1, 0.5f, 0);
            Paint(game, new Color(0.1f, 0.1f, 1 / 3f));
            // Messages sent while the colour was being painted are left out of the comparison.
            int earlier = receiver.Texts.Count;

            game.RunFrames(3);

            RealTime.Await(() => receiver.Texts.Count >= earlier + 3);
            // Three frames give three equal messages even though no colour changed. A third is
            // written with seven digits, where the shortest exact form of the float would be
            // 0.33333334.
            Assert.Equal(Enumerable.Repeat("COLORS;1,0.5,0;0.1,0.1,0.3333333", 3), receiver.Texts.Skip(earlier));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The background list holds a single colour, so stepping through it in order cannot move away
    /// from the one painted.
    /// </summary>
    private static void Paint(TestGame game, Color sky)
    {
        var palette = PaletteBehaviour.Instance.basePalette!;
        palette.background = new() { bgStyle = BackgroundStyle.sequentialOrder, bgColors = [sky], baseColor = sky };
        game.RunUntil(() => palette.currentBackgroundColor == sky);
    }

    private TestGame Start(GameSettings settings)
    {
        // The settings go into the folder before the game starts from that same folder.
        settings.Save(new UserFolder(folder.Root));
        var level = Sketch.Frames("S#");
        return TestGame.Playing(level.id, folder, SerialDevice.WithSerialPorts, level);
    }
}
