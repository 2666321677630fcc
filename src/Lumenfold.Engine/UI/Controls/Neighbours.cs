/*
 * Picks where the focus goes when no neighbour is named, by scoring the rectangles of controls on
 * the same canvas. Find tries the control's own scroll list, then whatever is in sight, and for up
 * and down finally wraps round. Each pass goes through Nearest, which takes the lowest finite
 * Distance.
 */
namespace Lumenfold.Engine.UI;

/// <summary>Automatic navigation: finds the control that lies next to another on its canvas.</summary>
internal static class Neighbours
{
    private const float SidewaysPenalty = 3;
    private const float Touching = 1;

    public static Selectable? Find(Selectable from, MoveDirection direction)
    {
        if (from.Canvas is not { } canvas || from.Object.Get<UIRect>() is null)
            return null;

        var others = canvas.Object.GetAllInChildren<Selectable>()
            .FindAll(other => other != from && other.CanTakeFocus && other.Object.Get<UIRect>() is not null);
        var origin = from.Rect.Bounds;

        // Rows that are scrolled out of sight lie "behind" whatever surrounds their list, so a list is searched by itself first.
        var list = ListOf(from);
        var found = Nearest(origin, others.Where(other => list is not null && ListOf(other) == list), direction)
            ?? Nearest(origin, others.Where(IsInSight), direction);
        if (found is not null || direction is MoveDirection.Left or MoveDirection.Right)
            return found;

        // Starting far above for down, or far below for up, makes the control at the opposite end
        // the nearest.
        const float FarOutside = 100_000;
        return Nearest(
            origin with { Y = direction == MoveDirection.Down ? -FarOutside : FarOutside }, others.Where(IsInSight), direction);

        // Rows of the starting control's own list count even when scrolled away; those of another
        // list must overlap its view.
        bool IsInSight(Selectable other) =>
            ListOf(other) is not { } view || view == list || !view.Rect.Bounds.Intersect(other.Rect.Bounds).IsEmpty;
    }

    private static ScrollView? ListOf(Selectable control) => control.Object.GetInParents<ScrollView>();

    /// <summary>
    /// With no finite distance, the default tuple gives null, which sends Find to its next pass.
    /// </summary>
    private static Selectable? Nearest(Rect origin, IEnumerable<Selectable> candidates, MoveDirection direction) => candidates
        .Select(candidate => (Control: candidate, Distance: Distance(origin, candidate.Rect.Bounds, direction)))
        .Where(entry => float.IsFinite(entry.Distance))
        .OrderBy(entry => entry.Distance)
        .FirstOrDefault().Control;

    private static float Distance(Rect from, Rect to, MoveDirection direction)
    {
        int along = direction is MoveDirection.Left or MoveDirection.Right ? UIRect.Horizontal : UIRect.Vertical;
        int across = 1 - along;
        float ahead = direction is MoveDirection.Right or MoveDirection.Down
            ? (to.Min - from.Max)[along]
            : (from.Min - to.Max)[along];
        if (ahead < -Touching)
            return float.PositiveInfinity;

        float aside = MathF.Max(0, MathF.Max((to.Min - from.Max)[across], (from.Min - to.Max)[across]));
        float misalignment = MathF.Abs((to.Min - from.Min)[across]);
        // Moving down, a gap of 10 ahead and 20 aside with left edges 50 apart scores 10 + 60 +
        // 0.5 = 70.5.
        return ahead + aside * SidewaysPenalty + misalignment / 100;
    }
}
