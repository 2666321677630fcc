using Lumenfold.Engine.Audio.Mixing;
using Lumenfold.Engine.Audio.Scores;

namespace Lumenfold.Engine.Audio;

/// <summary>The main thread's side of the sound: banks, events by path, and the callbacks for what has been heard.</summary>
public sealed class AudioRuntime
{
    private readonly IAudioOutput output;
    private readonly ContentPackage package;
    private readonly HashSet<string> banks = [];
    private readonly Dictionary<string, EventScore> events = [];
    private readonly List<EventParameter> changedParameters = [];

    internal AudioRuntime(IAudioOutput output, ContentPackage package)
    {
        (this.output, this.package) = (output, package);
        output.Connect(this);
    }

    /// <summary>Raised within <see cref="EventInstance.Start"/>, as it is called, not once the sound is heard.</summary>
    public Signal<EventInstance> OnEventStarted { get; } = new();

    /// <summary>The paths of the events in the loaded banks.</summary>
    public IReadOnlyCollection<string> EventPaths => events.Keys;

    internal Mixer Mixer { get; } = new();

    /// <summary>How many samples have been heard; during a callback, the sample that the callback is about.</summary>
    internal long Clock { get; private set; }

    /// <summary>Reads the scores in the package's folder "Audio/<paramref name="name"/>", unless it has already.</summary>
    /// <exception cref="InvalidDataException">The bank is missing, or one of its scores has a mistake.</exception>
    public void LoadBank(string name)
    {
        if (IsBankLoaded(name))
            return;

        foreach (var score in BankReader.Read(package, $"Audio/{name}"))
            events[score.Path] = score;

        banks.Add(name);
    }

    public bool IsBankLoaded(string name) => banks.Contains(name);

    /// <summary>Level files name events too, so an unknown path is only logged, and its instance is silent.</summary>
    public EventInstance CreateInstance(string path)
    {
        if (events.TryGetValue(path, out var score))
            return new EventInstance(this, score);

        Log.Warning("No loaded audio bank has the event \"{0}\".", path);
        return new EventInstance(this, EventScore.Silence(path));
    }

    /// <summary>Raises the callbacks for every beat and marker that has been heard since the last frame.</summary>
    internal void Update()
    {
        Submit();
        long heard = output.Update();
        while (Mixer.Reports.TryTakeBefore(heard, out var report))
        {
            Clock = report.Sample;
            report.Playback.Owner.Deliver(report);
        }

        Clock = heard;
    }

    /// <summary>Hands the changes so far to the mixer in one piece, so that it never acts on half a frame's wishes.</summary>
    internal void Submit()
    {
        foreach (var parameter in changedParameters)
            parameter.Settle();

        changedParameters.Clear();
        Mixer.Commands.Submit();
    }

    internal void NoteChange(EventParameter parameter) => changedParameters.Add(parameter);
}
