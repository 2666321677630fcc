namespace Lumenfold.Engine.UI;

/// <summary>A distance from each side of a rectangle.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The same distance on the left and the right, and on the top and the bottom.</summary>
    public Edges(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    internal Vector2 Start => new(Left, Top);

    internal Vector2 Total => new(Left + Right, Top + Bottom);

    /// <summary>The same distance on every side.</summary>
    public static implicit operator Edges(float all) => new(all, all);
}
