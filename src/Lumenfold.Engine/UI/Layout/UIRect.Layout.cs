namespace Lumenfold.Engine.UI;

// Widths are settled for the whole tree before heights, because the height of a text depends on the width it gets.
// Each axis takes two walks: up, to learn what everything wants, and down, to hand out the room there is.
public sealed partial class UIRect
{
    internal const int Horizontal = 0;
    internal const int Vertical = 1;

    private readonly List<UIRect> children = [];
    private readonly List<UIRect> inFlow = [];
    private LayoutGroup? group;
    private Vector2 place = Vector2.Zero;
    private Vector2 size = Vector2.Zero;
    private Vector2 wanted = Vector2.Zero;
    private Vector2 least = Vector2.Zero;

    /// <summary>The active child rectangles at the last layout.</summary>
    internal List<UIRect> Children => children;

    internal Vector2 Wanted => wanted;

    internal Vector2 Least => least;

    internal Extent ExtentAlong(int axis) => axis == Horizontal ? Width : Height;

    /// <param name="room">The size it must take; without one, it takes the size it wants.</param>
    internal void LayOutAsRoot(Vector2? room)
    {
        for (int axis = Horizontal; axis <= Vertical; axis++)
        {
            Measure(axis);
            Arrange(axis, 0, (room ?? wanted)[axis]);
        }
    }

    /// <summary>The length it takes when it has some room to itself.</summary>
    internal float LengthIn(int axis, float room, bool stretch)
    {
        var extent = ExtentAlong(axis);
        return MathF.Max(least[axis], extent.Clamp(stretch || extent.Grows ? room : MathF.Min(wanted[axis], room)));
    }

    internal void Arrange(int axis, float start, float length)
    {
        (place[axis], size[axis]) = (start, length);
        float innerStart = Padding.Start[axis];
        float innerLength = length - Padding.Total[axis];
        group?.Arrange(inFlow, axis, innerStart, innerLength);
        foreach (var child in children)
        {
            if (child.Floats)
                child.Hang(axis, 0, length);
            else if (group is null)
                child.Hang(axis, innerStart, innerLength);
        }
    }

    private void Hang(int axis, float start, float room)
    {
        bool mayOverhang = Floats && !ExtentAlong(axis).Grows;
        float length = mayOverhang ? wanted[axis] : LengthIn(axis, room, stretch: false);
        float anchor = start + room * Anchors.FromTop(Anchor)[axis];
        Arrange(axis, anchor - length * Anchors.FromTop(Pivot ?? Anchor)[axis], length);
    }

    private void Measure(int axis)
    {
        if (axis == Horizontal)
            GatherChildren();

        foreach (var child in children)
            child.Measure(axis);

        var content = group?.Measure(inFlow, axis) ?? Need.OfLargest(inFlow, axis);
        if (Object.Get<Graphic>() is { Enabled: true } graphic)
            content = Need.Max(content, graphic.Measure(axis, size.X - Padding.Total.X));

        var extent = ExtentAlong(axis);
        wanted[axis] = extent.Clamp(content.Wanted + Padding.Total[axis]);
        least[axis] = extent.Clamp((ClipsChildren ? 0 : content.Least) + Padding.Total[axis]);
    }

    private void GatherChildren()
    {
        group = Object.Get<LayoutGroup>();
        children.Clear();
        inFlow.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform[i].Object;
            if (!child.ActiveSelf || child.Get<UIRect>() is not { IsCanvasRoot: false } rect)
                continue;

            children.Add(rect);
            if (!rect.Floats)
                inFlow.Add(rect);
        }
    }
}
