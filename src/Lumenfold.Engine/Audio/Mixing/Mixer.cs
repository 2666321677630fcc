using Lumenfold.Engine.Audio.Synthesis;

namespace Lumenfold.Engine.Audio.Mixing;

/// <summary>Moves every timeline on and turns it into sound. Runs on one thread at a time; never allocates or waits.</summary>
internal sealed class Mixer
{
    private const int MostPlaybacks = 128;

    private readonly List<Playback> playbacks = new(MostPlaybacks);
    private readonly Bus channelBus = new();
    private readonly Bus masterBus = new();
    private readonly Reverb reverb = new();
    private readonly Limiter limiter = new();

    public CommandQueue Commands { get; } = new();

    public ReportQueue Reports { get; } = new();

    /// <summary>How many samples have been mixed or skipped.</summary>
    public long Clock { get; private set; }

    public void Mix(Span<float> output)
    {
        RunCommands();
        while (!output.IsEmpty)
        {
            int samples = Math.Min(AudioFormat.BlockSize, output.Length / AudioFormat.Channels);
            masterBus.Begin(samples);
            foreach (var playback in playbacks)
            {
                playback.Advance(Clock, samples, Reports, audible: true);
                playback.Render(channelBus, masterBus);
            }

            reverb.Process(masterBus);
            limiter.Write(masterBus, output);
            output = output[(samples * AudioFormat.Channels)..];
            Pass(samples);
        }
    }

    /// <summary>Lets time pass exactly as <see cref="Mix"/> would, without the cost of making any sound.</summary>
    public void Skip(int samples)
    {
        RunCommands();
        foreach (var playback in playbacks)
            playback.Advance(Clock, samples, Reports, audible: false);

        Pass(samples);
    }

    private void Pass(int samples)
    {
        Clock += samples;
        for (int index = playbacks.Count - 1; index >= 0; index--)
        {
            if (playbacks[index].HasEnded)
                playbacks.RemoveAt(index);
        }
    }

    private void RunCommands()
    {
        foreach (var command in Commands.Take())
        {
            if (command.Kind != CommandKind.Start)
                command.Playback.Obey(command);
            else if (playbacks.Count < MostPlaybacks)
                playbacks.Add(command.Playback);
            else
                command.Playback.End(Clock);
        }
    }
}
