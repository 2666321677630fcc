namespace Lumenfold;

/// <summary>A drag under way: the cell where it began, and the box that shows how far it reaches.</summary>
public sealed class DragBox(Template template, Vector3 start)
{
    public Vector3 Start => start;

    public Transform Transform { get; } = template.Instantiate(start).Transform;

    /// <summary>The box covers the cells as seen from above, and is one cell high half-way between the corners.</summary>
    public void StretchTo(Vector3 end)
    {
        Transform.Position = (start + end) / 2;
        Transform.LocalScale = (Vector3.Abs(end - start) + Vector3.One) with { Y = 1 };
    }
}
