/*
 * Opens one UDP sender on the first frame and sends a line of text with the mixed player colour
 * and the background colour in each late frame. Other code can send its own text through Send,
 * which does nothing while broadcasting is off or no socket exists.
 */
using System.Globalization;

namespace Lumenfold;

/// <summary>Sends the current colours every frame, and the speedrun timer's messages, as UDP datagrams.</summary>
public sealed class UDPBroadcast : Singleton<UDPBroadcast>
{
    public bool Broadcast;
    public string IP = "";
    public int Port;

    private UdpSender? socket;
    private PaletteBehaviour palettes = null!;

    public void Send(ReadOnlySpan<char> text)
    {
        if (Broadcast)
            socket?.Send(text);
    }

    protected override void OnCreate() => palettes = Object.Require<PaletteBehaviour>();

    protected override void OnFirstFrame()
    {
        // Broadcast, IP and Port must be set by now, as the socket is made only here.
        if (Broadcast)
            socket = new UdpSender(IP, Port);
    }

    protected override void OnLateFrame()
    {
        if (!Broadcast || palettes.basePalette is not { } palette)
            return;

        var (mixed, sky) = (palette.playersMixed, palette.currentBackgroundColor);
        Span<char> text = stackalloc char[128];
        // The buffer is large enough: six numbers of at most 13 characters, such as -1.234567E-05,
        // plus 12 fixed characters make 90 of 128.
        text.TryWrite(
            CultureInfo.InvariantCulture,
            $"COLORS;{mixed.R:G7},{mixed.G:G7},{mixed.B:G7};{sky.R:G7},{sky.G:G7},{sky.B:G7}",
            out int length);
        Send(text[..length]);
    }

    protected override void OnDestroy() => socket?.Dispose();
}
