namespace Lumenfold.Engine.UI;

/// <summary>Where a <see cref="Canvas"/> stands, and what it covers.</summary>
public enum CanvasSpace
{
    /// <summary>Covers the window, in front of every camera's picture.</summary>
    Screen,

    /// <summary>Covers its camera's viewport, and shows while that camera is on. Without a camera it covers the window.</summary>
    Camera,

    /// <summary>Stands in the world at its transform, as large as its content. Nothing in the world hides it.</summary>
    World,
}
