/*
 * Turns shapes placed on the block grid into flat, tinted sprites. The public drawing methods work
 * in units of one block and return the diorama, so calls can be chained. Solid shapes and outlines
 * go through Fill or Trace to Add, which projects them with Seen; the figure's ovals and the
 * arrowhead are written directly in view coordinates. The shared list of paths is also the drawing
 * order, so far things must be added before near ones. Drawn comes last, as it measures what has
 * been added.
 */
using static Lumenfold.Kit;

namespace Lumenfold;

/// <summary>A few blocks drawn as flat paths, as the game's camera would see them. Later pieces cover earlier ones.</summary>
public sealed class Diorama(Vector3 lineOfSight)
{
    /// <summary>
    /// In blocks, like the pen width. It is more than half of that, 0.035, so a line through the
    /// outermost point is not cut off by the frame.
    /// </summary>
    private const float Margin = 0.12f;
    private const float PenWidth = 0.07f;
    private const float Overlap = 0.01f;

    private static readonly Vector3 Top = Vector3.Up / 2;
    private static readonly Color Beak = Color.FromHex("#FFA630");

    private readonly Quaternion toView = Quaternion.Conjugate(Quaternion.LookingAlong(lineOfSight));
    private readonly List<(Color Color, bool IsLine, Vector2[] Points)> paths = [];

    public Diorama()
        : this(CameraRig.LineOfSight)
    {
    }

    public Diorama Blocks(Color color, params IEnumerable<Vector3> cells)
    {
        // Farthest first along the line of sight, so that nearer blocks cover farther ones. This
        // sorts within one call only; a later call paints over all of it.
        foreach (var cell in cells.OrderByDescending(cell => Vector3.Dot(cell, lineOfSight)))
        {
            var faces = Faces(cell);
            Fill(color, faces[0]).Fill(Shaded(color, 0.45f), faces[1]).Fill(Shaded(color, 0.22f), faces[2]);
            Fill(Color.Lerp(color, Color.White, 0.14f), Polygon(cell + Top, 0.58f, 4));
        }

        return this;
    }

    /// <summary>The outline of a block that is not there on this beat.</summary>
    public Diorama Ghost(Color color, Vector3 cell)
    {
        foreach (var face in Faces(cell))
            Trace(color, [.. face, face[0]]);

        return this;
    }

    /// <summary>The player's figure, standing on a block and looking at the viewer.</summary>
    public Diorama Figure(Color color, Vector3 block)
    {
        // The figure is laid out around this point in view coordinates, where y grows downwards,
        // so it faces the viewer whatever the line of sight.
        var body = Seen(block + Vector3.Up * 0.88f);

        // Feet and wings; then the body, the beak, the gem over its head and the eyes.
        foreach (int side in (int[])[-1, 1])
        {
            Oval(Beak, side * 0.13f, 0.36f, 0.1f, 0.06f);
            Oval(Shaded(color, 0.15f), side * 0.35f, 0.03f, 0.07f, 0.15f);
        }

        Oval(color, 0, 0, 0.36f, 0.35f);
        Oval(Beak, 0.04f, 0.08f, 0.075f, 0.085f);
        Oval(Beak, 0, -0.47f, 0.06f, 0.09f);
        Oval(Theme.Ink, -0.11f, -0.05f, 0.045f, 0.07f);
        Oval(Theme.Ink, 0.18f, -0.05f, 0.045f, 0.07f);
        return this;

        void Oval(Color tint, float x, float y, float width, float height) => paths.Add(
            (tint, false, [.. Circle(24).Select(point => body + new Vector2(x, y) + point * new Vector2(width, height))]));
    }

    public Diorama Spikes(Color color, Vector3 block)
    {
        foreach (var foot in Polygon(block + Top, 0.33f, 4).OrderByDescending(foot => Vector3.Dot(foot, lineOfSight)))
            Pyramid(color, foot, 0.27f, 0.55f);

        return this;
    }

    public Diorama Gem(Color color, Vector3 block) =>
        Pyramid(color, block + Vector3.Up * 1.1f, 0.36f, -0.42f).Pyramid(color, block + Vector3.Up * 1.1f, 0.36f, 0.42f);

    public Diorama Ring(Color color, Vector3 block) => Trace(color, Closed(Polygon(block + Top, 0.32f, 24)));

    /// <summary>A square plate that stands proud of a block.</summary>
    public Diorama Plate(Color color, Vector3 block, float lift) =>
        Fill(Shaded(color, 0.45f), Polygon(block + Top, 0.5f, 4)).Fill(color, Polygon(block + Top + Vector3.Up * lift, 0.5f, 4));

    public Diorama Gate(Color color, Vector3 block)
    {
        var spring = block + Vector3.Up * 1.2f;
        // Runs from the right foot over the top to the left one: the first 12 of 24 corners are
        // the upper half circle, from 7.5 to 172.5 degrees. The outline stays open at the bottom,
        // as Trace does not close it.
        Vector3[] arch =
        [
            block + Top + Vector3.Right * 0.4f,
            .. Circle(24).Take(12).Select(point => spring + new Vector3(point * 0.4f, 0)),
            block + Top + Vector3.Left * 0.4f,
        ];
        return Fill(color.WithAlpha(0.4f), arch).Trace(color, arch);
    }

    /// <summary>An arrow that arches from above one block to above another.</summary>
    public Diorama Hop(Color color, Vector3 from, Vector3 to, float height = 0.45f)
    {
        const int Pieces = 16;
        // Pieces 5 to 15 of 16, so the arrow starts about a third of the way along and stops just
        // short of the target.
        Trace(color, [.. Enumerable.Range(5, Pieces - 5).Select(piece => At((float)piece / Pieces))]);

        // Relies on Trace having just added the arc as the last path, whose last two points give
        // the direction of the head.
        var (before, tip) = (paths[^1].Points[^2], paths[^1].Points[^1]);
        var back = Vector2.Normalize(before - tip) * 0.16f;
        var side = new Vector2(-back.Y, back.X);
        paths.Add((color, true, [tip + back + side, tip, tip + back - side]));
        return this;

        // A straight line between the blocks plus a lift, which is 1.45 at the start, 0.55 at the
        // end and, with the default height, 1.45 again halfway.
        Vector3 At(float t) => Vector3.Lerp(from, to, t) + Vector3.Up * (0.55f + 0.9f * (1 - t) + height * 4 * t * (1 - t));
    }

    /// <summary>The picture as an element, which fits itself into the rectangle it is given.</summary>
    public SceneObject Drawn()
    {
        var points = paths.SelectMany(path => path.Points).ToList();
        // Aggregate throws on an empty list, so at least one shape must have been added.
        var corner = points.Aggregate(Vector2.Min) - new Vector2(Margin);
        var size = points.Aggregate(Vector2.Max) + new Vector2(Margin) - corner;
        // One scale for both axes keeps the proportions: a frame 4 wide and 2 high becomes a
        // sprite twice as wide as Sprite.Height. All paths get this same frame, which keeps them
        // aligned when stacked.
        float scale = Sprite.Height / size.Y;
        return Box(paths.Select(path => Icon(SpriteOf(path.IsLine, path.Points)).Tinted(path.Color).Filling()));

        Sprite SpriteOf(bool isLine, Vector2[] corners)
        {
            string data = "M" + string.Join('L', corners
                .Select(point => (point - corner) * scale)
                .Select(point => NumberText.Format("{0:0.##} {1:0.##}", point.X, point.Y)));

            var sprite = isLine ? new Sprite(Stroked: data) : new Sprite(data + "Z");
            return sprite with { Width = size.X * scale, PenWidth = PenWidth * scale };
        }
    }

    private static Color Shaded(Color color, float darkness) => Color.Lerp(color, Theme.Ink, darkness);

    private static Vector3[] Closed(Vector3[] points) => [.. points, points[0]];

    /// <summary>
    /// The half step in the angle puts four corners at 45, 135, 225 and 315 degrees, and not on the
    /// axes.
    /// </summary>
    private static IEnumerable<Vector2> Circle(int corners) => Enumerable.Range(0, corners)
        .Select(corner => MathF.SinCos((corner + 0.5f) * MathF.Tau / corners))
        .Select(turn => new Vector2(turn.Cos, turn.Sin));

    /// <summary>A level, regular polygon. With four corners its sides follow the grid.</summary>
    private static Vector3[] Polygon(Vector3 centre, float radius, int corners) =>
        [.. Circle(corners).Select(point => centre + new Vector3(point.X, 0, point.Y) * radius)];

    /// <summary>The three faces of a cube that show: top, left and front.</summary>
    private static Vector3[][] Faces(Vector3 centre)
    {
        // Half the diagonal of a unit square, which makes each side 1 long.
        var top = Polygon(centre + Top, MathF.Sqrt(0.5f), 4);
        // Corners 1 and 2 bound the side towards -X, and 2 and 3 the one towards -Z. The choice is
        // fixed, so these are the visible sides only while the line of sight runs towards +X and
        // +Z, and downwards.
        return [top, Wall(top[1], top[2]), Wall(top[2], top[3])];

        Vector3[] Wall(Vector3 a, Vector3 b) => [a, b, b + Vector3.Down, a + Vector3.Down];
    }

    private Diorama Pyramid(Color color, Vector3 foot, float radius, float height)
    {
        var (around, tip) = (Polygon(foot, radius, 4), foot + Vector3.Up * height);
        var front = height > 0 ? Color.Lerp(color, Color.White, 0.35f) : Shaded(color, 0.15f);
        return Fill(Shaded(front, 0.35f), [around[1], around[2], tip]).Fill(front, [around[2], around[3], tip]);
    }

    /// <summary>Grown by a hair, which closes the seams that smoothing leaves between faces.</summary>
    private Diorama Fill(Color color, Vector3[] points)
    {
        // The mean of the corners. Each corner moves away from it by the same 0.01, whatever the
        // size of the shape.
        var middle = points.Aggregate(Vector3.Add) / points.Length;
        return Add(color, isLine: false, [.. points.Select(point => point + Vector3.Normalize(point - middle) * Overlap)]);
    }

    private Diorama Trace(Color color, Vector3[] points) => Add(color, isLine: true, points);

    private Diorama Add(Color color, bool isLine, Vector3[] points)
    {
        paths.Add((color, isLine, Array.ConvertAll(points, Seen)));
        return this;
    }

    /// <summary>
    /// Dropping the depth makes the projection parallel, and y is flipped because it grows
    /// downwards in a sprite's path.
    /// </summary>
    private Vector2 Seen(Vector3 point) => Vector3.Transform(point, toView).AsVector2() * new Vector2(1, -1);
}
