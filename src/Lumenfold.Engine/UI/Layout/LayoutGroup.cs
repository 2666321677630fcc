using static Lumenfold.Engine.UI.UIRect;

namespace Lumenfold.Engine.UI;

/// <summary>Lines up the children of its rectangle, which in turn fits them unless it is given a size.</summary>
public sealed class LayoutGroup(Flow flow, float spacing = 0) : UIComponent
{
    private const float Rounding = 0.01f;

    public Flow Flow { get; set => SetForLayout(ref field, value); } = flow;

    /// <summary>Between neighbours, in canvas units; in a wrapping row, between its lines too.</summary>
    public float Spacing { get; set => SetForLayout(ref field, value); } = spacing;

    /// <summary>Where the children gather when there is room to spare; see <see cref="Anchors"/>.</summary>
    public Vector2 Alignment { get; set => SetForLayout(ref field, value); } = flow == Flow.Column
        ? Anchors.TopLeft
        : Anchors.Left;

    /// <summary>Whether the children take the whole breadth of the line.</summary>
    public bool Stretches { get; set => SetForLayout(ref field, value); } = flow is Flow.Column or Flow.RowUnlessPortrait;

    private int MainAxis => (Flow, Host.Display.IsPortrait) switch
    {
        (Flow.Column, _) or (Flow.RowUnlessPortrait, true) or (Flow.ColumnUnlessPortrait, false) => Vertical,
        _ => Horizontal,
    };

    internal Need Measure(List<UIRect> items, int axis)
    {
        if (Flow != Flow.WrappingRow)
            return axis == MainAxis ? Need.OfAll(items, axis, Spacing) : Need.OfLargest(items, axis);

        if (axis == Horizontal)
            return new Need(Need.OfAll(items, axis, Spacing).Wanted, Need.OfLargest(items, axis).Least);

        float height = Wrap(items, axis: null, start: 0);
        return new Need(height, height);
    }

    internal void Arrange(List<UIRect> items, int axis, float start, float room)
    {
        if (Flow == Flow.WrappingRow)
            Wrap(items, axis, start);
        else if (axis == MainAxis)
            ArrangeAlong(items, axis, start, room);
        else
            ArrangeAcross(items, axis, start, room);
    }

    private void ArrangeAcross(List<UIRect> items, int axis, float start, float room)
    {
        foreach (var item in items)
        {
            float length = item.LengthIn(axis, room, Stretches);
            item.Arrange(axis, start + Lead(axis, room - length), length);
        }
    }

    // Room is shared like water finding its level: spare room goes to the shortest of those that fill, and missing
    // room is taken from the longest.
    private void ArrangeAlong(List<UIRect> items, int axis, float start, float room)
    {
        bool tight = Need.OfAll(items, axis, Spacing).Wanted > room + Rounding;
        float level = 0;
        for (float step = room; step > Rounding; step /= 2)
        {
            if (TotalAt(level + step) <= room)
                level += step;
        }

        start += Lead(axis, room - TotalAt(level));
        foreach (var item in items)
        {
            float length = LengthAt(item, level);
            item.Arrange(axis, start, length);
            start += length + Spacing;
        }

        float LengthAt(UIRect item, float height) => tight
            ? MathF.Max(item.Least[axis], MathF.Min(height, item.Wanted[axis]))
            : MathF.Max(item.Wanted[axis], item.ExtentAlong(axis) is { Grows: true } extent ? extent.Clamp(height) : 0);

        float TotalAt(float height)
        {
            float total = -Spacing;
            foreach (var item in items)
                total += LengthAt(item, height) + Spacing;

            return total;
        }
    }

    /// <summary>Breaks the items into lines and, given an axis, places them along it.</summary>
    /// <returns>The height of all lines.</returns>
    private float Wrap(List<UIRect> items, int? axis, float start)
    {
        float room = Rect.LaidOutSize.X - Rect.Padding.Total.X;
        float top = 0;
        for (int first = 0, end = 0; first < items.Count; first = end)
        {
            var line = new Vector2(-Spacing, 0);
            for (; end < items.Count && (end == first || line.X + Spacing + WidthOf(items[end]) <= room + Rounding); end++)
                line = new Vector2(line.X + Spacing + WidthOf(items[end]), MathF.Max(line.Y, items[end].Wanted.Y));

            float left = start + Lead(Horizontal, room - line.X);
            for (int i = first; i < end; left += WidthOf(items[i++]) + Spacing)
            {
                if (axis == Horizontal)
                    items[i].Arrange(Horizontal, left, WidthOf(items[i]));
                else if (axis == Vertical)
                    items[i].Arrange(Vertical, start + top + Lead(Vertical, line.Y - items[i].Wanted.Y), items[i].Wanted.Y);
            }

            top += line.Y + Spacing;
        }

        return MathF.Max(0, top - Spacing);

        float WidthOf(UIRect item) => MathF.Min(item.Wanted.X, room);
    }

    private float Lead(int axis, float spare) => MathF.Max(0, spare) * Anchors.FromTop(Alignment)[axis];
}
