namespace Lumenfold.Engine.Animation;

/// <summary>Where one animator stands in one layer.</summary>
internal struct Playhead(AnimationLayer layer)
{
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

    /// <returns>Whether the next state has begun.</returns>
    public bool Advance(float seconds)
    {
        time += seconds;
        if (time < State.Length)
            return false;

        if (State.Next is { } next)
        {
            Enter(layer.Named(next)!);
            return true;
        }

        time = State is { Loops: true, Length: > 0 } ? time % State.Length : State.Length;
        return false;
    }
}
