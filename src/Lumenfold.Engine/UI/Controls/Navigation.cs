namespace Lumenfold.Engine.UI;

/// <summary>Where the focus goes from a control. A named neighbour wins in either mode.</summary>
public readonly record struct Navigation(
    NavigationMode Mode, Selectable? Left = null, Selectable? Up = null, Selectable? Right = null, Selectable? Down = null)
{
    /// <summary>To the nearest control in each direction, unless one is named.</summary>
    public static Navigation Automatic => default;

    public Selectable? this[MoveDirection direction] => direction switch
    {
        MoveDirection.Left => Left,
        MoveDirection.Up => Up,
        MoveDirection.Right => Right,
        _ => Down,
    };

    /// <summary>To the named neighbours only: a direction without one leads nowhere.</summary>
    public static Navigation Explicit(
        Selectable? left = null, Selectable? up = null, Selectable? right = null, Selectable? down = null) =>
        new(NavigationMode.Explicit, left, up, right, down);

    /// <summary>Keeps the focus from running off the foot of a list, into whatever stands beside it further down.</summary>
    public static void StopAtLast(IReadOnlyList<Selectable> rows)
    {
        foreach (var row in rows)
            row.Navigation = row.Navigation with { Down = row == rows[^1] ? row : null };
    }

    /// <summary>Links controls from top to bottom, and the last to the first.</summary>
    public static void LinkInRing(IReadOnlyList<Selectable> controls)
    {
        for (int i = 0, count = controls.Count; i < count; i++)
            controls[i].Navigation = Explicit(up: controls[(i + count - 1) % count], down: controls[(i + 1) % count]);
    }
}
