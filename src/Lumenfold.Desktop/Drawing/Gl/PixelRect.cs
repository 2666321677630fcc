/*
 * Integer arithmetic for placing viewports on surfaces, where a Share can reach beyond the
 * rectangle it is taken from, and Within cuts such a result back to what really overlaps.
 */
namespace Lumenfold.Desktop.Drawing;

/// <summary>A rectangle of whole pixels, counted from the bottom left.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The part that a rectangle from (0, 0) to (1, 1) stands for.</summary>
    public PixelRect Share(Rect share) => new(
        X + (int)MathF.Round(share.X * Width),
        Y + (int)MathF.Round(share.Y * Height),
        (int)MathF.Round(share.Width * Width),
        (int)MathF.Round(share.Height * Height));

    /// <summary>
    /// Rectangles that do not meet give zero, not a negative size: spans 0 to 10 and 20 to 30 give
    /// min 20 and max 10, so the width is 0 and IsEmpty holds.
    /// </summary>
    public PixelRect Within(PixelRect other) => Between(
        new Vector2(Math.Max(X, other.X), Math.Max(Y, other.Y)),
        new Vector2(Math.Min(X + Width, other.X + other.Width), Math.Min(Y + Height, other.Y + other.Height)));

    private static PixelRect Between(Vector2 min, Vector2 max) =>
        new((int)min.X, (int)min.Y, (int)MathF.Max(max.X - min.X, 0), (int)MathF.Max(max.Y - min.Y, 0));
}
