namespace Lumenfold;

public static partial class MathFunctions
{
    /// <summary>The part of a camera's viewport that a box's upper far edge and lower near edge span.</summary>
    public static Rect BoundsToViewportRect(Bounds bounds, Camera camera)
    {
        var across = Vector3.Right * bounds.Size.X;
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var corner in (ReadOnlySpan<Vector3>)[bounds.Max, bounds.Max - across, bounds.Min, bounds.Min + across])
        {
            var seen = camera.WorldToViewport(corner).AsVector2();
            (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
        }

        return Rect.Between(min, max);
    }
}
