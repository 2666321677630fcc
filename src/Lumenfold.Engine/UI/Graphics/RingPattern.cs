namespace Lumenfold.Engine.UI;

/// <summary>Fills its rectangle with coloured rings that travel outwards as <see cref="Time"/> grows.</summary>
public sealed class RingPattern : Graphic
{
    /// <summary>The rings' colours in turn, from the origin outwards at time 0. Empty draws nothing.</summary>
    public IReadOnlyList<Color> Colors { get; set; } = [];

    /// <summary>In seconds.</summary>
    public float Time { get; set; }

    /// <summary>In canvas units.</summary>
    public float RingWidth { get; init; } = 48;

    /// <summary>How many rings pass a point in a second of <see cref="Time"/>.</summary>
    public float RingsPerSecond { get; init; } = 0.5f;

    /// <summary>The point that the rings spread from; see <see cref="Anchors"/>.</summary>
    public Vector2 Origin { get; init; } = Anchors.Center;

    internal override void Draw(in Placement placement, List<DrawCommand> commands)
    {
        if (Colors.Count == 0)
            return;

        var size = placement.Area.Size;
        var centre = size * Anchors.FromTop(Origin);
        float travelled = Time * RingsPerSecond % Colors.Count;
        int outermost = (int)(Vector2.Max(centre, size - centre).Length() / RingWidth) + 1;
        var clip = placement.Clip.Intersect(placement.ScreenArea);
        for (int ring = outermost; ring >= 0; ring--)
        {
            float radius = (ring + travelled % 1) * RingWidth;
            var color = Colors[(ring + Colors.Count - (int)travelled) % Colors.Count] * ColorIn(placement);
            var disc = new Rect(centre.X - radius, centre.Y - radius, radius * 2, radius * 2);

            // Each ring reaches a little under the next, so that no seam shows between them.
            commands.Add(placement.Command(DrawKind.Shape, disc, color) with
            {
                Clip = clip,
                CornerRadius = radius,
                Outline = radius > RingWidth + 1 ? RingWidth + 1 : 0,
            });
        }
    }
}
