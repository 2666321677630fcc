namespace Lumenfold.Engine.UI;

/// <summary>
/// The root of a tree of <see cref="UIRect"/>s, on an object that has one itself. Its units scale with the window, which
/// measures at least 1280 by 720 of them, or 720 by 1280 in portrait.
/// </summary>
public sealed class Canvas(CanvasSpace space = CanvasSpace.Screen) : Component
{
    /// <summary>How many units of a world canvas make one unit of the world.</summary>
    public const float UnitsPerCell = 64;

    private const float LongSide = 1280;
    private const float ShortSide = 720;

    private readonly List<Placement> placements = [];

    // How much of a canvas kept in view shows, as its last placement found.
    private float visibility = 1;
    private readonly Queue<Placement> onTop = new();
    private bool layoutIsStale = true;
    private Vector2 laidOutFor;

    public CanvasSpace Space => space;

    /// <summary>For a world canvas without one, the main camera serves.</summary>
    public Camera? Camera { get; set; }

    /// <summary>
    /// A world canvas so marked slides along the edge of its camera's picture rather than leave it, so that a text is never read
    /// in part. Once the point that it hangs from has left the picture it fades, and it has gone by the time that point lies
    /// as far out as the canvas is wide or high.
    /// </summary>
    public bool KeptInView { get; set; }

    /// <summary>Among the canvases of one camera, the higher order is in front.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The root rectangle, on the canvas's own object, which must have one.</summary>
    public UIRect Rect => field ??= Object.Require<UIRect>();

    /// <summary>Takes canvas units to pixels, both measured from the top left.</summary>
    public Matrix3x2 ToScreen => space == CanvasSpace.World
        ? WorldToScreen()
        : Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(Viewport.Min);

    /// <summary>The camera whose picture it is drawn over, or none for a canvas in front of them all.</summary>
    internal Camera? ShownBy => space switch
    {
        CanvasSpace.Screen => null,
        CanvasSpace.Camera => Camera.IfAlive(),
        _ => Camera.IfAlive() ?? Camera.Main,
    };

    internal bool IsShown => ShownBy is { } camera ? camera.IsActiveAndEnabled : space != CanvasSpace.World;

    private static Vector2 WindowSize => Vector2.Max(Vector2.One, new Vector2(Host.Display.Width, Host.Display.Height));

    private static float Scale => MathF.Min(
        MathF.Max(WindowSize.X, WindowSize.Y) / LongSide, MathF.Min(WindowSize.X, WindowSize.Y) / ShortSide);

    private Rect Viewport
    {
        get
        {
            var share = ShownBy?.Viewport ?? Mathematics.Rect.Unit;
            var corner = new Vector2(share.X, 1 - share.Max.Y) * WindowSize;
            return Mathematics.Rect.Between(corner, corner + share.Size * WindowSize);
        }
    }

    /// <summary>Takes pixels from the window's top left into canvas units; zero where the canvas is seen edge on.</summary>
    public Vector2 ToCanvas(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(screenPoint, inverse) : default;

    internal void MarkLayoutStale() => layoutIsStale = true;

    internal void EnsureLayout()
    {
        var room = space == CanvasSpace.World ? Vector2.Zero : (ShownBy?.Viewport.Size ?? Vector2.One) * WindowSize / Scale;
        if (!layoutIsStale && room == laidOutFor)
            return;

        (layoutIsStale, laidOutFor) = (false, room);
        Rect.LayOutAsRoot(space == CanvasSpace.World ? null : room);
    }

    /// <summary>The elements that show, from back to front. The next call reuses the list.</summary>
    internal List<Placement> Place()
    {
        EnsureLayout();
        placements.Clear();
        var clip = Viewport.Intersect(Mathematics.Rect.Between(Vector2.Zero, WindowSize));
        var toScreen = ToScreen;
        Visit(new Placement(Rect, toScreen, clip, Alpha: KeptInView && space == CanvasSpace.World ? visibility : 1, Focus: 0));
        while (onTop.TryDequeue(out var raised))
            Visit(raised with { Clip = clip });

        return placements;
    }

    protected override void OnEnable() => Host.Canvases.Add(this);

    protected override void OnDisable() => Host.Canvases.Remove(this);

    private void Visit(Placement placement)
    {
        placement = placement.WithOwnLook();
        if (placement.Alpha <= 0)
            return;

        placements.Add(placement);
        foreach (var child in placement.Element.Children)
        {
            if (child.OnTop)
                onTop.Enqueue(placement.Of(child));
            else
                Visit(placement.Of(child));
        }
    }

    // The cameras are orthographic, so three projected points say where the whole plane lies.
    // The edge of the picture that a text kept in view keeps clear of, in canvas units of the window.
    private const float ViewMargin = 12;

    private Vector2 IntoView(Matrix3x2 placed, Vector2 hangsFrom)
    {
        var seen = Mathematics.Rect.Between(Vector2.Zero, Rect.Size).Transformed(placed);
        var view = Viewport;
        float margin = MathF.Min(ViewMargin * Scale, MathF.Min(view.Width, view.Height) / 8);
        var (low, high) = (view.Min + new Vector2(margin), view.Max - new Vector2(margin));
        var outside = Vector2.Max(low - hangsFrom, hangsFrom - high) / Vector2.Max(seen.Size, Vector2.One);
        visibility = Math.Clamp(1 - MathF.Max(outside.X, outside.Y), 0, 1);
        return new Vector2(Along(seen.X, seen.Max.X, low.X, high.X), Along(seen.Y, seen.Max.Y, low.Y, high.Y));

        static float Along(float min, float max, float low, float high) =>
            max - min > high - low ? (low + high - min - max) / 2
            : min < low ? low - min
            : max > high ? high - max
            : 0;
    }

    private Matrix3x2 WorldToScreen()
    {
        var origin = Project(Vector3.Zero);
        var right = (Project(Vector3.Right) - origin) / UnitsPerCell;
        var down = (Project(Vector3.Down) - origin) / UnitsPerCell;
        var placed = Matrix3x2.CreateTranslation(-Rect.Size * Anchors.FromTop(Rect.Pivot ?? Rect.Anchor))
            * new Matrix3x2(right.X, right.Y, down.X, down.Y, origin.X, origin.Y);
        return KeptInView ? placed * Matrix3x2.CreateTranslation(IntoView(placed, origin)) : placed;

        Vector2 Project(Vector3 local)
        {
            var seen = ShownBy?.WorldToViewport(Transform.ToWorld(local)) ?? default;
            return Viewport.Min + new Vector2(seen.X, 1 - seen.Y) * Viewport.Size;
        }
    }
}
