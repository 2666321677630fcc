namespace Lumenfold;

/// <summary>
/// Shows a list of any length in a scroll view through the rows near the view and the focus: they are made as they come near
/// and destroyed as they leave, so that a list of ten thousand costs what one of fifty does. Every row takes the height of the
/// first, and hangs at its place in a content as tall as the whole list.
/// </summary>
public sealed class ListWindow : Component
{
    /// <summary>Rows made beyond each end of the view, so that a move of the focus always finds its neighbour made.</summary>
    private const int Margin = 8;

    private readonly Dictionary<int, SceneObject> rows = [];
    private readonly List<int> leaving = [];
    private Func<int, SceneObject>? make;
    private float pitch;

    public required ScrollView View { get; init; }

    /// <summary>The room between two rows.</summary>
    public float Spacing { get; init; } = Theme.SmallGap;

    public int Count { get; private set; }

    /// <summary>The rows that exist now, from the top.</summary>
    public IEnumerable<SceneObject> Rows => rows.OrderBy(row => row.Key).Select(row => row.Value);

    private float Pitch => pitch > 0 ? pitch : Theme.ControlHeight + Spacing;

    /// <summary>Shows a list in place of the one shown, from its top.</summary>
    /// <param name="makeRow">Makes the row of an entry, under the content.</param>
    public void Show(int count, Func<int, SceneObject> makeRow)
    {
        foreach (var row in rows.Values)
            row.DestroyNow();

        rows.Clear();
        (Count, make, pitch) = (count, makeRow, 0);
        View.Offset = 0;
        Refresh();
    }

    protected override void OnLateFrame()
    {
        if (Count > 0)
            Refresh();
    }

    private void Refresh()
    {
        if (pitch <= 0 && rows.Count > 0 && rows.Values.First().Get<UIRect>() is { Size.Y: > 0 } laidOut)
            pitch = laidOut.Size.Y + Spacing;

        View.Content.Height = Count > 0 ? Count * Pitch - Spacing : Extent.Fit;
        int from = Math.Max(0, (int)(View.Offset / Pitch) - Margin);
        int to = Math.Min(Count, (int)((View.Offset + View.Rect.Size.Y) / Pitch) + 1 + Margin);
        int focused = FocusedIndex();

        leaving.Clear();
        foreach (int index in rows.Keys)
        {
            if ((index < from || index >= to) && Math.Abs(index - focused) > 1)
                leaving.Add(index);
        }

        foreach (int index in leaving)
        {
            rows[index].DestroyNow();
            rows.Remove(index);
        }

        for (int index = from; index < to; index++)
            Make(index);

        if (focused >= 0)
        {
            for (int index = Math.Max(0, focused - 1); index <= Math.Min(Count - 1, focused + 1); index++)
                Make(index);
        }

        foreach (var (index, row) in rows)
        {
            row.Require<UIRect>().AnchoredPosition = new Vector2(0, -index * Pitch);
            Link(index, row.Require<Selectable>());
        }
    }

    private void Make(int index)
    {
        if (rows.ContainsKey(index) || make is null)
            return;

        var row = make(index);
        var rect = row.Require<UIRect>();
        (rect.Floats, rect.Anchor, rect.Pivot, rect.Width) = (true, Anchors.Top, Anchors.Top, Extent.Fill);
        rows[index] = row;
    }

    // Up from the first row leads to whatever stands above the list; down from the last stays there.
    private void Link(int index, Selectable row)
    {
        var linked = row.Navigation with
        {
            Up = rows.GetValueOrDefault(index - 1)?.Get<Selectable>(),
            Down = index == Count - 1 ? row : rows.GetValueOrDefault(index + 1)?.Get<Selectable>(),
        };
        if (linked != row.Navigation)
            row.Navigation = linked;
    }

    private int FocusedIndex()
    {
        var selected = Host.Selection.Selected;
        foreach (var (index, row) in rows)
        {
            if (row == selected)
                return index;
        }

        return -1;
    }
}
