namespace Lumenfold.Engine.Net;

/// <summary>The machine's serial ports.</summary>
public interface ISerialPorts
{
    /// <summary>Opens a port as 8N1, without flow control. It may block, and throws on failure.</summary>
    Stream Open(string name, int baudRate);
}
