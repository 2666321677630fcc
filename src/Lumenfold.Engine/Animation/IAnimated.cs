namespace Lumenfold.Engine.Animation;

/// <summary>Something that needs a step in every frame, but only for a while.</summary>
internal interface IAnimated
{
    bool IsScheduled { get; set; }

    /// <returns>Whether it needs another step.</returns>
    bool Advance(float seconds);
}
