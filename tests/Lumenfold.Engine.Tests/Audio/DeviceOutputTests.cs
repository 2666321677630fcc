/*
 * Plays a three-beat metronome through a simulated sound card and checks that clicks and beat
 * reports stay together while the card is slow, absent, hung or late to wake. The constructor
 * starts the music before a frame has run; each test then steps frames through the card, which
 * logs click onsets while the host logs beat times in real seconds.
 */
using Lumenfold.Engine.Hosting.Headless;

namespace Lumenfold.Engine.Tests;

public sealed class DeviceOutputTests : IDisposable
{
    private const string Lost = "No audio device";

    private readonly SimulatedSoundCard card = new(pace: 0.99);
    private readonly ScoreHost host;
    private readonly List<double> beats = [];

    public DeviceOutputTests()
    {
        host = new ScoreHost(card: card);
        var music = host.Create("metronome");
        music.OnBeat.Add(_ => beats.Add(Time.Real));
        music.SetParameter("section", 1);
        music.Start();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_beat_comes_in_the_first_frame_after_a_slow_card_has_played_it()
    {
        Run(seconds: 20);

        // The first beat passes in silence, before the card is open.
        var clicks = card.Onsets.Where(onset => onset > 0.5).ToList();
        // Beats fall 60/92 = 0.652 s apart, so 31 start within 20 s; the silent first one leaves
        // 30.
        Assert.Equal(30, clicks.Count);
        Assert.All(clicks.Zip(beats.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, -0.0005, 0.017));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_beat_goes_on_without_the_card_and_takes_it_up_again(bool hangs)
    {
        Run(seconds: 2);
        (card.IsHung, card.IsPresent) = (hangs, hangs);
        // Lets the loss take effect before the lists are cleared, so earlier clicks don't count
        // against the silence.
        Run(seconds: 1);
        beats.Clear();
        card.Onsets.Clear();
        Run(seconds: 6);
        Assert.InRange(beats.Count, 9, 10);
        Assert.Empty(card.Onsets);

        (card.IsHung, card.IsPresent) = (false, true);
        Run(seconds: 4);
        Assert.NotEmpty(card.Onsets);
        // The list was last cleared during the outage, so these gaps span the switch back to the
        // card too.
        Assert.All(beats.Zip(beats.Skip(1)), pair => Assert.Equal(60.0 / 92, pair.Second - pair.First, 0.035));
        Assert.Equal(1, host.Game.Log.Count(Lost));
    }

    [Fact]
    public void A_card_that_is_slow_to_wake_is_waited_for_while_the_beat_goes_on()
    {
        card.SecondsToWake = 2;
        Run(seconds: 6);

        // Ten beats start in six seconds. Those at 0, 0.65 and 1.30 s pass while the card wakes,
        // and the one at 1.96 s is on the edge.
        Assert.InRange(card.Onsets.Count, 6, 7);
        Assert.All(beats.Zip(beats.Skip(1)), pair => Assert.Equal(60.0 / 92, pair.Second - pair.First, 0.035));
    }

    [Fact]
    public void A_slow_frame_leaves_the_sound_unbroken()
    {
        Run(seconds: 1);
        card.Onsets.Clear();
        card.RunFrame(host.Game.Headless, seconds: 3);

        // Between 1 s and 4 s beats fall at 1.30, 1.96, 2.61, 3.26 and 3.91 s.
        Assert.Equal(5, card.Onsets.Count);
        Assert.Equal(0, host.Game.Log.Count(Lost));
    }

    private void Run(double seconds)
    {
        for (int frame = 0; frame < seconds / HeadlessHost.FrameTime; frame++)
            card.RunFrame(host.Game.Headless);
    }
}
