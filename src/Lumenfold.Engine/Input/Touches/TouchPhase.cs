namespace Lumenfold.Engine.Input;

/// <summary>
/// What a finger did, one phase a frame: even a tap shorter than a frame shows <see cref="Began"/> in one frame and
/// <see cref="Ended"/> in a later one, and a finger is gone in the frame after it ended.
/// </summary>
public enum TouchPhase
{
    Began,

    /// <summary>Reported somewhere else since the last frame.</summary>
    Moved,

    /// <summary>Down, and where it was a frame ago.</summary>
    Stationary,

    /// <summary>Lifted; the position is where it was last seen.</summary>
    Ended,
}
