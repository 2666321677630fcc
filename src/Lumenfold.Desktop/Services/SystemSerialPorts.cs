using System.IO.Ports;

namespace Lumenfold.Desktop;

/// <summary>The operating system's serial ports.</summary>
internal sealed class SystemSerialPorts : ISerialPorts
{
    public Stream Open(string name, int baudRate)
    {
        // The stream owns the handle: disposing of it closes the port.
        var port = new SerialPort(name, baudRate);
        port.Open();
        return port.BaseStream;
    }
}
