/*
 * Looks for colours in pictures: Find scans row by row, reads each pixel through At and keeps
 * those that IsNear accepts, so equal pictures give equal lists.
 */
namespace Lumenfold.Window.Tests;

public static class PictureReading
{
    extension(Picture picture)
    {
        /// <summary>The colour of a pixel, counted from the top left.</summary>
        public Color At(int x, int y)
        {
            var pixel = picture.Pixels.AsSpan((y * picture.Width + x) * 4);
            return new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f);
        }

        /// <summary>Where the picture shows a colour.</summary>
        public List<Vector2> Find(Color color, float tolerance = 0.02f)
        {
            List<Vector2> found = [];
            for (int y = 0; y < picture.Height; y++)
            {
                for (int x = 0; x < picture.Width; x++)
                {
                    if (picture.At(x, y).IsNear(color, tolerance))
                        found.Add(new Vector2(x, y));
                }
            }

            return found;
        }
    }

    /// <summary>
    /// AsVector3 drops the alpha, and each remaining channel must be near by itself: a tolerance of
    /// 0.02 passes a difference of 5 steps in 255, but not 6.
    /// </summary>
    public static bool IsNear(this Color color, Color other, float tolerance = 0.02f) =>
        Vector3.LessThanOrEqualAll(Vector4.Abs((Vector4)color - other).AsVector3(), new Vector3(tolerance));
}
