namespace Lumenfold.Engine.Rendering;

/// <summary>The light that reaches faces that look up, sideways and down, whatever the <see cref="Light"/> does.</summary>
public readonly record struct AmbientLight(Color Sky, Color Equator, Color Ground)
{
    /// <summary>A soft grey, a touch cooler to the sides and below: what a world has until it sets its own.</summary>
    public static AmbientLight Default =>
        new(new Color(0.5f, 0.5f, 0.5f), new Color(0.51f, 0.47f, 0.54f), new Color(0.4f, 0.4f, 0.46f));

    public static AmbientLight All(Color color) => new(color, color, color);
}
