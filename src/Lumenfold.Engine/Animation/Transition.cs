namespace Lumenfold.Engine.Animation;

/// <summary>A change to another state of the same layer, made as soon as a condition on the parameters holds.</summary>
public sealed record Transition(string To, Func<Animator, bool> When);
