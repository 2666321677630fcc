namespace Lumenfold.Engine.Net;

/// <summary>The machine's serial ports.</summary>
public interface ISerialPorts
{
    /// <summary>Opens a port with 8 data bits, no parity, 1 stop bit and no flow control. It may block, and throws on failure.</summary>
    Stream Open(string name, int baudRate);
}
