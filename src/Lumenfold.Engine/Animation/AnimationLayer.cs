namespace Lumenfold.Engine.Animation;

/// <summary>A set of states of which one plays at a time. It starts in the first.</summary>
public sealed class AnimationLayer
{
    private readonly Dictionary<string, AnimationState> byName;
    private readonly Dictionary<string, AnimationState> byTrigger;

    public AnimationLayer(params AnimationState[] states)
    {
        First = states[0];
        byName = states.ToDictionary(state => state.Name);
        byTrigger = states.Where(state => state.Trigger is not null).ToDictionary(state => state.Trigger!);

        foreach (string? target in states.SelectMany(state => state.Transitions.Select(way => way.To).Append(state.Next)))
        {
            if (target is not null && !byName.ContainsKey(target))
                throw new ArgumentException($"The layer has no state '{target}'.", nameof(states));
        }
    }

    internal AnimationState First { get; }

    internal AnimationState? Named(string name) => byName.GetValueOrDefault(name);

    internal AnimationState? TriggeredBy(string trigger) => byTrigger.GetValueOrDefault(trigger);
}
