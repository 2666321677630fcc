/*
 * Mirrors the palette's background colour and the music's beat to a serial device as SLIP frames.
 * Enabling opens the port and subscribes to the beat. Each late frame then logs whatever the
 * device sent and passes on a changed colour, while beats are written as they arrive. Disabling
 * disposes of the port.
 */
namespace Lumenfold;

/// <summary>Sends the background colour and the beat to a lighting controller on a serial port.</summary>
public sealed class ArduinoLighting : Component
{
    private const int BaudRate = 115200;
    private const byte BackgroundMessage = (byte)'B';
    private const byte BeatMessage = (byte)'M';
    private const float SameColor = 0.00001f;

    /// <summary>Empty for none.</summary>
    public string PortName = "";

    private SerialLink? port;
    private PaletteBehaviour palettes = null!;
    private Vector4 lastColor;

    protected override void OnEnable()
    {
        if (PortName.Length == 0)
        {
            Log.Info("ArduinoLighting: No Port Found");
            Enabled = false;
            return;
        }

        Log.Info("ArduinoLighting: Opening Port {0}", PortName);
        port = new SerialLink(PortName, BaudRate);
        palettes = Object.Require<PaletteBehaviour>();
        Listen(AudioManager.OnBeat, RandomizeLEDs);
    }

    protected override void OnLateFrame()
    {
        if (port is not { IsOpen: true })
            return;

        if (port.ReadText() is { Length: > 0 } text)
            Log.Info("ArduinoLighting: got: {0}", text);

        // The override palette wins over the base one; with neither, no colour goes out this
        // frame.
        if ((palettes.A11yOverridePalette ?? palettes.basePalette) is { } palette)
            WriteColor(port, palette.currentBackgroundColor);
    }

    protected override void OnDisable()
    {
        // The null makes the late frame and the beat handler skip their work until the next enable
        // opens a new link.
        port?.Dispose();
        port = null;
    }

    /// <summary>
    /// The fraction is cut off, not rounded: 0.5 gives 127.5 and so 127, and 1 gives 255.
    /// </summary>
    private static byte ToByte(float channel) => unchecked((byte)(int)(channel * 255));

    private void WriteColor(SerialLink link, Color color)
    {
        // Compared with the last colour sent, not with the last frame's, so a very slow fade adds
        // up until it is worth a message.
        if (Vector4.Distance(color, lastColor) < SameColor)
            return;

        var (red, green, blue) = (ToByte(color.R), ToByte(color.G), ToByte(color.B));
        link.Write(new SlipMessage().Add(BackgroundMessage).Add(red).Add(green).Add(blue).Finish());
        Log.Info("<color=#{0:X2}{1:X2}{2:X2}>{3}</color>", red, green, blue, "ArduinoLighting: sending █████████");
        lastColor = color;
    }

    private void RandomizeLEDs(AudioManager.TimelineInfo info)
    {
        if (port is { IsOpen: true })
            port.Write(new SlipMessage().Add(BeatMessage).Finish());
    }
}
