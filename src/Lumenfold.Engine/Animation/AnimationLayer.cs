namespace Lumenfold.Engine.Animation;

/// <summary>A set of states of which one plays at a time. It starts in the first.</summary>
public sealed class AnimationLayer
{
    // A layer has a handful of states, and a block asks for one whenever it is shown: a scan beats hashing the name.
    private readonly AnimationState[] states;
    private readonly AnimationState[] triggered;

    /// <summary>A layer that starts in the first of the states.</summary>
    /// <exception cref="ArgumentException">
    /// Two states share a name or a trigger, or a state's <see cref="AnimationState.Next"/> or a transition names a state
    /// that the layer lacks.
    /// </exception>
    public AnimationLayer(params AnimationState[] states)
    {
        First = states[0];
        this.states = states;
        triggered = [.. states.Where(state => state.Trigger is not null)];

        // A name or a trigger that two states share is refused here: the look-ups below would only ever find the first.
        var byName = states.ToDictionary(state => state.Name);
        _ = triggered.ToDictionary(state => state.Trigger!);

        foreach (string? target in states.SelectMany(state => state.Transitions.Select(way => way.To).Append(state.Next)))
        {
            if (target is not null && !byName.ContainsKey(target))
                throw new ArgumentException($"The layer has no state '{target}'.", nameof(states));
        }
    }

    internal AnimationState First { get; }

    internal ReadOnlySpan<AnimationState> States => states;

    internal AnimationState? Named(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
                return state;
        }

        return null;
    }

    internal AnimationState? TriggeredBy(string trigger)
    {
        foreach (var state in triggered)
        {
            if (state.Trigger == trigger)
                return state;
        }

        return null;
    }
}
