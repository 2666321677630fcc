/*
 * Checks how a SerialLink reports trouble, once on a pseudo-terminal pair whose far end never
 * reads and once on a path where no device exists. Both tests wait in real time and then look at
 * the host's log.
 */
namespace Lumenfold.Links.Tests;

public sealed class SerialLinkTests
{
    [Fact]
    public void A_device_that_stops_reading_and_is_then_unplugged_is_reported_once_for_each()
    {
        using var device = new SerialDevice();
        using var host = new TestHost(adjust: SerialDevice.WithSerialPorts);
        using var link = new SerialLink(device.PortName, 115200);
        RealTime.Await(() => link.IsOpen);

        // Far more than the terminals buffer: a write on this thread would never return.
        for (int i = 0; i < 2000; i++)
            link.Write(new byte[1024]);

        device.Unplug();
        RealTime.Await(() => !link.IsOpen);
        link.Write([1]);

        // 2000 writes, the unplugging and one more write leave two errors in all: one for falling
        // behind, one for the lost line.
        Assert.Equal(2, host.Log.UnexpectedErrors.Count);
        host.Log.ExpectError("does not keep up");
        host.Log.ExpectError("failed");
    }

    [Fact]
    public void A_port_that_does_not_exist_is_reported_and_stays_closed()
    {
        using var host = new TestHost(adjust: SerialDevice.WithSerialPorts);
        using var link = new SerialLink(host.Folder["nothing"], 115200);

        RealTime.Await(() => host.Log.UnexpectedErrors.Count > 0);
        host.Log.ExpectError("failed");
        Assert.False(link.IsOpen);
    }
}
