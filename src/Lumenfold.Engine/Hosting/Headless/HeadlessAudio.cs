using System.Runtime.InteropServices;
using Lumenfold.Engine.Audio.Mixing;

namespace Lumenfold.Engine.Hosting.Headless;

/// <summary>A speaker without delay that follows the virtual clock. Nothing is synthesised unless it is recording.</summary>
public sealed class HeadlessAudio(IClock clock) : IAudioOutput
{
    private Mixer mixer = null!;

    /// <summary>Every instance that has been started, oldest first.</summary>
    public List<EventInstance> Started { get; } = [];

    /// <summary>While a list is set, the sound is synthesised and added to it, in the <see cref="AudioFormat"/>.</summary>
    public List<float>? Recording { get; set; }

    /// <summary>
    /// How many instances of the event at that path have been started. It looks through all of <see cref="Started"/>.
    /// </summary>
    public int CountStarted(string path) => Started.Count(instance => instance.Path == path);

    public void Connect(AudioRuntime runtime)
    {
        mixer = runtime.Mixer;
        runtime.OnEventStarted.Add(Started.Add);
    }

    public long Update()
    {
        int due = (int)((long)Math.Round(clock.Seconds * AudioFormat.SampleRate) - mixer.Clock);
        if (Recording is null)
        {
            mixer.Skip(due);
        }
        else
        {
            int start = Recording.Count;
            CollectionsMarshal.SetCount(Recording, start + due * AudioFormat.Channels);
            mixer.Mix(CollectionsMarshal.AsSpan(Recording)[start..]);
        }

        return mixer.Clock;
    }
}
