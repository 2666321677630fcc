using Lumenfold.Engine.Audio.Mixing;

namespace Lumenfold.Engine.Audio;

/// <summary>
/// Plays on a sound card and takes the time from it, because a card's clock drifts against the machine's. While no card
/// asks for sound, the machine's clock keeps the beat in silence.
/// </summary>
public sealed class DeviceOutput(IAudioDevice device, IClock clock) : IAudioOutput, IDisposable
{
    private const double CheckInterval = 1;
    private const double LongestStall = 0.5;

    // A card that has stalled stays open for this long. Some take seconds to wake, and would start over if opened anew.
    private const double LongestWait = 10;

    // Time that the whole process slept through says nothing about the card, and is not music to catch up on.
    private const double LongestCountedFrame = 0.1;
    private const double LongestSilentStep = 5;

    private readonly Lock requestGate = new();

    // The main thread takes it only while the card is silent, so a card that plays never waits for it.
    private readonly Lock mixerGate = new();

    private Mixer mixer = null!;
    private bool open;
    private bool playing;
    private bool silenceReported;
    private double lastUpdate;
    private double nextCheck;
    private double stalledFor;
    private double silentSamplesDue;
    private long heard;
    private Request request;
    private Request lastSeen;

    public void Connect(AudioRuntime runtime) => (mixer, lastUpdate) = (runtime.Mixer, clock.Seconds);

    public long Update()
    {
        double now = clock.Seconds;
        double elapsed = now - lastUpdate;
        lastUpdate = now;
        if (open)
            WatchRequests(elapsed);

        heard = Math.Max(heard, playing ? lastSeen.HeardAt(now, device.Latency) : RunSilently(elapsed));
        if (now >= nextCheck)
            CheckDevice(now);

        return heard;
    }

    /// <summary>Closes the card, and returns once its last call for sound has ended.</summary>
    public void Dispose() => Close();

    private void Fill(Span<float> samples)
    {
        lock (mixerGate)
        {
            var (time, first) = (clock.Seconds, mixer.Clock);
            mixer.Mix(samples);
            lock (requestGate)
                request = new Request(time, first, mixer.Clock);
        }
    }

    private void WatchRequests(double elapsed)
    {
        var before = lastSeen;
        lock (requestGate)
            lastSeen = request;

        stalledFor = lastSeen == before ? stalledFor + Math.Min(elapsed, LongestCountedFrame) : 0;
        if (lastSeen != before)
            FollowDevice();
        else if (stalledFor > LongestStall)
            FallSilent();
    }

    private long RunSilently(double elapsed)
    {
        silentSamplesDue += Math.Min(elapsed, LongestSilentStep) * AudioFormat.SampleRate;
        int samples = (int)silentSamplesDue;
        silentSamplesDue -= samples;
        lock (mixerGate)
        {
            mixer.Skip(samples);
            return mixer.Clock;
        }
    }

    private void CheckDevice(double now)
    {
        nextCheck = now + CheckInterval;
        bool isPresent = device.IsPresent;
        if (!isPresent || stalledFor > LongestWait)
            Close();

        open = open || (isPresent && device.TryOpen(Fill));
        if (!open)
            FallSilent();
    }

    private void Close()
    {
        if (open)
            device.Close();

        (open, stalledFor, lastSeen) = (false, 0, request);
    }

    private void FollowDevice()
    {
        if (silenceReported)
            Log.Info("An audio device is available again.");

        (playing, silenceReported) = (true, false);
    }

    private void FallSilent()
    {
        if (!silenceReported)
            Log.Warning("No audio device is available; the game keeps its beat in silence.");

        (playing, silenceReported) = (false, true);
    }

    /// <summary>One of the card's requests: when it came, and the samples that answered it.</summary>
    private readonly record struct Request(double Time, long First, long End)
    {
        public long HeardAt(double now, int latency) =>
            Math.Min(End, First - latency + (long)((now - Time) * AudioFormat.SampleRate));
    }
}
