/*
 * Collects a payload through chained Add calls, escaping the two reserved bytes, until Finish
 * copies it out with the end mark behind it.
 */
namespace Lumenfold;

/// <summary>Builds one SLIP frame (RFC 1055).</summary>
public sealed class SlipMessage
{
    private const byte End = 0xC0;
    private const byte Escape = 0xDB;
    private const byte EscapedEnd = 0xDC;
    private const byte EscapedEscape = 0xDD;

    private readonly List<byte> buffer = [];

    public SlipMessage Add(byte value)
    {
        // A payload byte 0xC0 becomes 0xDB 0xDC, so a bare 0xC0 can only mean the end of the
        // frame.
        if (value is End or Escape)
            buffer.AddRange(Escape, value == End ? EscapedEnd : EscapedEscape);
        else
            buffer.Add(value);

        return this;
    }

    public byte[] Finish() => [.. buffer, End];
}
