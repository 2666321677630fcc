namespace Lumenfold.Engine.Animation;

/// <summary>The states of an <see cref="Animator"/>, in layers whose poses add up. Any number of animators share one.</summary>
public sealed class AnimatorController(params AnimationLayer[] layers)
{
    /// <summary>A controller of a single layer.</summary>
    public AnimatorController(params AnimationState[] states)
        : this(new AnimationLayer(states))
    {
    }

    internal AnimationLayer[] Layers => layers;
}
