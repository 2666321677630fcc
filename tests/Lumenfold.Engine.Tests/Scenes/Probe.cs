namespace Lumenfold.Engine.Tests;

/// <summary>A component that notes each of its hooks in a shared journal, and can be made to act in them.</summary>
internal sealed class Probe(string name, List<string> journal) : Component
{
    public Dictionary<string, Action> Reactions { get; } = [];

    public void Hear(Signal signal) => Listen(signal, () => Note("heard"));

    public void HearForLife(Signal signal) => ListenForLife(signal, () => Note("heard"));

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string hook)
    {
        journal.Add($"{name}.{hook}");
        Reactions.GetValueOrDefault(hook)?.Invoke();
    }
}
