using Lumenfold.Engine.Hosting.Headless;

namespace Lumenfold.Testing;

/// <summary>A sound card on the virtual clock. It asks for sound one buffer ahead, and notes when clicks are heard.</summary>
/// <param name="pace">How fast the card's own clock runs.</param>
public sealed class SimulatedSoundCard(double pace = 1) : IAudioDevice
{
    public const int BufferSamples = 480;

    private readonly float[] buffer = new float[BufferSamples * AudioFormat.Channels];
    private IClock clock = null!;
    private Action<Span<float>>? fill;
    private double nextRequest;
    private double lastSound = double.NegativeInfinity;

    public bool IsPresent { get; set; } = true;

    /// <summary>The card has stopped asking for sound, without saying so.</summary>
    public bool IsHung { get; set; }

    /// <summary>How long it takes from being opened to its first request, as wireless speakers do.</summary>
    public double SecondsToWake { get; set; }

    public int Latency => BufferSamples;

    /// <summary>When each sound after a silence left the speaker.</summary>
    public List<double> Onsets { get; } = [];

    private double SampleTime => 1 / (pace * AudioFormat.SampleRate);

    public Platform PlugInto(Platform platform) => platform with { Audio = new DeviceOutput(this, clock = platform.Clock) };

    public bool TryOpen(Action<Span<float>> fill)
    {
        (this.fill, nextRequest) = (IsHung ? null : fill, clock.Seconds + SecondsToWake);
        return !IsHung;
    }

    public void Close() => fill = null;

    /// <summary>Lets some time pass, in which the card plays on, and then runs a frame.</summary>
    public void RunFrame(HeadlessHost host, double seconds = HeadlessHost.FrameTime)
    {
        double end = clock.Seconds + seconds;
        if (IsHung)
            nextRequest = end;

        for (; fill is not null && IsPresent && !IsHung && nextRequest <= end; nextRequest += BufferSamples * SampleTime)
        {
            host.Clock.Advance(nextRequest - clock.Seconds);
            Pull();
            Listen();
        }

        host.RunFrame(end - clock.Seconds);
    }

    /// <summary>Asks for one buffer.</summary>
    public void Pull() => fill!(buffer);

    private void Listen()
    {
        for (int sample = 0; sample < BufferSamples; sample++)
        {
            if (Math.Abs(buffer[sample * AudioFormat.Channels]) < 0.002f)
                continue;

            double heardAt = nextRequest + (Latency + sample) * SampleTime;
            if (heardAt - lastSound > 0.05)
                Onsets.Add(heardAt);

            lastSound = heardAt;
        }
    }
}
