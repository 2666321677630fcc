using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Lumenfold.Desktop.Devices;

/// <summary>The system's default speakers. SDL follows that default from one device to another by itself.</summary>
internal sealed unsafe class SdlAudioDevice : IAudioDevice, IDisposable
{
    // Twenty milliseconds: short enough for a step to sound as it is pressed. A sound server holds no more than this one
    // buffer, so it also has to outlast a garbage collection, which stops the mixer.
    private const int BufferSamples = AudioFormat.SampleRate / 50;
    private const int BytesPerSample = AudioFormat.Channels * sizeof(float);

    // ALSA lists a default device even on a machine without a card, and each attempt to open it costs time and fills
    // the terminal. So one that has refused counts as absent for a while, unless the list of devices changes.
    private const long RetryMilliseconds = 60_000;

    private readonly float[] buffer = new float[16 * BufferSamples * AudioFormat.Channels];
    private readonly bool started;
    private GCHandle<SdlAudioDevice> self;
    private Action<Span<float>>? fill;
    private SDL_AudioStream* stream;
    private (int Devices, long Until) refusal;

    public SdlAudioDevice()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, NumberText.Write(BufferSamples));
        started = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        self = new GCHandle<SdlAudioDevice>(this);
    }

    public bool IsPresent =>
        CountDevices() is > 0 and var devices && (devices != refusal.Devices || Environment.TickCount64 >= refusal.Until);

    /// <summary>A device asks for a buffer when it starts to play the one before.</summary>
    public int Latency { get; private set; }

    public bool TryOpen(Action<Span<float>> fill)
    {
        this.fill = fill;
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioFormat.Channels, freq = AudioFormat.SampleRate };
        nint handle = GCHandle<SdlAudioDevice>.ToIntPtr(self);
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, handle);
        refusal = stream is null ? (CountDevices(), Environment.TickCount64 + RetryMilliseconds) : default;
        if (stream is null)
            return false;

        int deviceSamples;
        Latency = SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(stream), &format, &deviceSamples)
            ? deviceSamples * AudioFormat.SampleRate / format.freq
            : BufferSamples;
        SDL_ResumeAudioStreamDevice(stream);
        return true;
    }

    public void Close()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
    }

    public void Dispose()
    {
        self.Dispose();
        if (started)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private int CountDevices()
    {
        int count = 0;
        if (started)
            SDL_free(SDL_GetAudioPlaybackDevices(&count));

        return count;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var device = GCHandle<SdlAudioDevice>.FromIntPtr(handle).Target;
        for (int left = (bytesNeeded + BytesPerSample - 1) / BytesPerSample * AudioFormat.Channels; left > 0;)
        {
            var samples = device.buffer.AsSpan(0, Math.Min(left, device.buffer.Length));
            device.fill!(samples);
            fixed (float* first = samples)
                SDL_PutAudioStreamData(stream, (nint)first, samples.Length * sizeof(float));

            left -= samples.Length;
        }
    }
}
