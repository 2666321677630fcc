/*
 * Sends through UdpSender to a port where nobody listens, to a host name and to a port number out
 * of range. What arrives is read from a UdpReceiver, and what fails from the host's log.
 */
namespace Lumenfold.Links.Tests;

public sealed class UdpSenderTests
{
    [Fact]
    public void A_missing_receiver_is_reported_once_and_hears_the_first_text_after_it_starts()
    {
        using var host = new TestHost();
        int port;
        // Takes a free port and gives it back, so that nothing listens there during the 101 sends.
        using (var gone = new UdpReceiver())
            port = gone.Port;

        using var sender = new UdpSender("127.0.0.1", port);
        for (int i = 0; i < 101; i++)
            sender.Send("lost");

        using var receiver = new UdpReceiver(port);
        sender.Send("START");

        RealTime.Await(() => receiver.Texts.Count > 0);
        Assert.Equal(["START"], receiver.Texts);
        Assert.Single(host.Log.UnexpectedErrors);
        host.Log.ExpectError("ConnectionRefused");
    }

    [Fact]
    public void A_host_name_is_looked_up_and_an_impossible_port_only_reported()
    {
        using var host = new TestHost();
        using var receiver = new UdpReceiver();
        using var named = new UdpSender("localhost", receiver.Port);
        using var impossible = new UdpSender("127.0.0.1", 99999);

        // Port numbers end at 65535.
        impossible.Send("nothing");
        host.Log.ExpectError("Could not open");
        // Sends again at each poll, so the test does not hang on the first datagram.
        RealTime.Await(() =>
        {
            named.Send("hello");
            return receiver.Texts.Contains("hello");
        });
    }
}
