namespace Lumenfold.Engine.Animation;

/// <summary>Where one animator stands in one layer.</summary>
internal struct Playhead(AnimationLayer layer)
{
    private const int MaxHops = 100_000;

    private float time;

    public readonly AnimationLayer Layer => layer;

    public AnimationState State { get; private set; } = layer.First;

    /// <summary>Whether time alone would still change anything.</summary>
    public readonly bool IsRunning => State.Loops || time < State.Length || State.Next is not null;

    public readonly float Progress => State.Length > 0 ? time / State.Length : 1;

    public void Enter(AnimationState state) => (State, time) = (state, 0);

    /// <returns>Whether a transition was taken, after which another may be open.</returns>
    public bool TakeTransition(Animator animator)
    {
        foreach (var transition in State.Transitions)
        {
            if (!transition.When(animator))
                continue;

            Enter(layer.Named(transition.To)!);
            return true;
        }

        return false;
    }

    /// <returns>Whether a next state has begun.</returns>
    public bool Advance(float seconds)
    {
        time += seconds;

        // A long step, as an animator takes when it catches up after a while out of sight, may run through a chain of
        // states: each takes what is left over of the step from the one before. States of no length that lead back to
        // each other would never use the step up, so the chain is cut after a bound.
        bool entered = false;
        for (int hops = 0; time >= State.Length && State.Next is { } next && hops < MaxHops; hops++)
        {
            float over = time - State.Length;
            Enter(layer.Named(next)!);
            (time, entered) = (over, true);
        }

        if (time >= State.Length)
            time = State is { Loops: true, Length: > 0 } ? time % State.Length : State.Length;

        return entered;
    }
}
