namespace Lumenfold.Engine.Animation;

/// <summary>One state of an <see cref="AnimationLayer"/>. When its clip has run out it holds the last pose, at no cost.</summary>
/// <param name="Length">In seconds at speed 1.</param>
public sealed record AnimationState(string Name, float Length = 0, Clip? Clip = null)
{
    /// <summary>The trigger that starts this state afresh, from any state of its layer.</summary>
    public string? Trigger { get; init; }

    /// <summary>Starts the clip over when it runs out. A state with a <see cref="Next"/> goes there instead.</summary>
    public bool Loops { get; init; }

    /// <summary>The state that follows once the clip has run out.</summary>
    public string? Next { get; init; }

    /// <summary>Ways out that depend on the animator's parameters. The first that holds is taken.</summary>
    public Transition[] Transitions { get; init; } = [];
}
