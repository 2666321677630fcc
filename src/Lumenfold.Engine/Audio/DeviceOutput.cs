using Lumenfold.Engine.Audio.Mixing;

namespace Lumenfold.Engine.Audio;

/// <summary>
/// Plays on a sound card and takes the time from it, because a card's clock drifts against the machine's. While there
/// is no card that works, the machine's clock keeps the beat in silence.
/// </summary>
public sealed class DeviceOutput(IAudioDevice device, IClock clock) : IAudioOutput, IDisposable
{
    private const double CheckInterval = 1;
    private const double LongestStall = 0.5;

    // Time that the whole process slept through says nothing about the card, and is not music to catch up on.
    private const double LongestCountedFrame = 0.1;
    private const double LongestSilentStep = 5;

    private readonly Lock gate = new();
    private Mixer mixer = null!;
    private bool open;
    private bool silenceReported;
    private double lastUpdate;
    private double nextCheck;
    private double stalledFor;
    private double silentSamplesDue;
    private long mixedAtLastUpdate;
    private long heard;

    // The card's latest request: when it came, and the samples that answered it.
    private (double Time, long First, long End) request;

    public void Connect(AudioRuntime runtime) => (mixer, lastUpdate) = (runtime.Mixer, clock.Seconds);

    public long Update()
    {
        double now = clock.Seconds;
        double elapsed = now - lastUpdate;
        lastUpdate = now;
        heard = Math.Max(heard, open ? FollowDevice(now, elapsed) : RunSilently(elapsed));

        if (open && stalledFor > LongestStall)
            LoseDevice();
        else if (now >= nextCheck)
            CheckDevice(now);

        return heard;
    }

    public void Dispose()
    {
        if (open)
            device.Close();

        open = false;
    }

    private void Fill(Span<float> samples)
    {
        var (time, first) = (clock.Seconds, mixer.Clock);
        mixer.Mix(samples);
        lock (gate)
            request = (time, first, mixer.Clock);
    }

    private long FollowDevice(double now, double elapsed)
    {
        (double Time, long First, long End) latest;
        lock (gate)
            latest = request;

        stalledFor = latest.End == mixedAtLastUpdate ? stalledFor + Math.Min(elapsed, LongestCountedFrame) : 0;
        mixedAtLastUpdate = latest.End;
        return Math.Min(latest.End, latest.First - device.Latency + (long)((now - latest.Time) * AudioFormat.SampleRate));
    }

    private long RunSilently(double elapsed)
    {
        silentSamplesDue += Math.Min(elapsed, LongestSilentStep) * AudioFormat.SampleRate;
        int samples = (int)silentSamplesDue;
        silentSamplesDue -= samples;
        mixer.Skip(samples);
        return mixer.Clock;
    }

    private void CheckDevice(double now)
    {
        nextCheck = now + CheckInterval;
        if (!device.IsPresent)
            LoseDevice();
        else if (!open)
            OpenDevice(now);
    }

    private void OpenDevice(double now)
    {
        request = (now, mixer.Clock, mixer.Clock);
        stalledFor = 0;
        open = device.TryOpen(Fill);
        if (!open)
        {
            LoseDevice();
        }
        else if (silenceReported)
        {
            silenceReported = false;
            Log.Info("An audio device is available again.");
        }
    }

    private void LoseDevice()
    {
        Dispose();
        nextCheck = lastUpdate + CheckInterval;
        if (!silenceReported)
            Log.Warning("No audio device is available; the game keeps its beat in silence.");

        silenceReported = true;
    }
}
