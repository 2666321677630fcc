namespace Lumenfold.Engine.UI;

/// <summary>What the interface asks of a <see cref="Rect"/> beyond its own members.</summary>
public static class RectGeometry
{
    extension(Rect rect)
    {
        /// <summary>True for a rectangle without area, as the intersection of two apart, which is turned inside out.</summary>
        public bool IsEmpty => rect.Width <= 0 || rect.Height <= 0;

        /// <summary>The part that two rectangles share, which is empty when they lie apart.</summary>
        public Rect Intersect(Rect other) => Rect.Between(Vector2.Max(rect.Min, other.Min), Vector2.Min(rect.Max, other.Max));

        /// <summary>The upright rectangle around this one after a transformation.</summary>
        public Rect Transformed(Matrix3x2 matrix)
        {
            var centre = Vector2.Transform(rect.Center, matrix);
            var reach = Vector2.Abs(new(matrix.M11, matrix.M12)) * rect.Width / 2
                + Vector2.Abs(new(matrix.M21, matrix.M22)) * rect.Height / 2;
            return Rect.Between(centre - reach, centre + reach);
        }
    }
}
