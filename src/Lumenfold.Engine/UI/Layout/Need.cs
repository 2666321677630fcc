namespace Lumenfold.Engine.UI;

/// <summary>The length that some content would like along one axis, and the length it cannot do without.</summary>
internal readonly record struct Need(float Wanted, float Least)
{
    public static Need Max(Need a, Need b) => new(MathF.Max(a.Wanted, b.Wanted), MathF.Max(a.Least, b.Least));

    public static Need OfLargest(List<UIRect> rects, int axis)
    {
        Need largest = default;
        foreach (var rect in rects)
            largest = Max(largest, new Need(rect.Wanted[axis], rect.Least[axis]));

        return largest;
    }

    public static Need OfAll(List<UIRect> rects, int axis, float spacing)
    {
        float gaps = spacing * Math.Max(0, rects.Count - 1);
        var total = new Need(gaps, gaps);
        foreach (var rect in rects)
            total = new Need(total.Wanted + rect.Wanted[axis], total.Least + rect.Least[axis]);

        return total;
    }
}
