namespace Lumenfold;

/// <summary>The editor's cursor and drag boxes. They are seen against white, whatever the palette.</summary>
public static class EditorLooks
{
    public static readonly Color Placing = Theme.Mint;
    public static readonly Color Removing = Color.FromHex("#FF6B4A");
    public static readonly Color Selecting = Color.FromHex("#5C9DFF");

    private const float Pen = 0.06f;
    private const float FloorPen = 0.045f;

    /// <summary>Lifts what lies on a block's top clear of it.</summary>
    private const float Clearance = 0.012f;

    private const int FloorBandWidth = 3;

    // Some palettes' ground is nearly black.
    private static readonly Material Bright = Material.Of(Color.FromHex("#FF2E88")) with { Unlit = true };
    private static readonly Material Veil = Bright with { Opacity = 0.4f };
    private static readonly Material[] FloorBands = [Faint(0.17f), Faint(0.1f), Faint(0.045f)];

    private static readonly Mesh Frame = BuildFrame();
    private static readonly Mesh Floor = BuildFloor();
    private static readonly Mesh Line = new MeshBuilder().Box(Vector3.Zero, new Vector3(Pen, 1, Pen)).Build();
    private static readonly Mesh Patch = Flat(new MeshBuilder(), Vector2.Zero, new Vector2(0.9f), 2 * Clearance).Build();

    public static SceneObject Cursor()
    {
        var line = Drawn("Drop Line", Line, Bright);
        var shadow = Drawn("Shadow", Patch, Veil);

        // Lines are too fine for the top-down view. It finds the cursor by its lid, and leaves the floor's layer out.
        var lid = Drawn("Lid", Patch, Veil).At(0, 0.5f, 0);
        var floor = Drawn("Floor", Floor, FloorBands).OnLayer(Layer.Interface);
        return Drawn("Editor Cursor", Frame, Bright)
            .With(new CursorDropLine { line = line.Transform, shadow = shadow.Transform, floor = floor.Transform })
            .WithChildren(lid, line, shadow, floor);
    }

    /// <summary>A little larger than its cells, so that it shows on the blocks in them.</summary>
    public static SceneObject DragBox(Color color) => new SceneObject("Drag Box")
        .WithChildren(Drawn("Box", Mesh.Cube, Material.Of(color.WithAlpha(0.55f))).Scaled(new Vector3(1.01f, 1.06f, 1.01f)));

    private static Material Faint(float opacity) => Material.Of(Theme.Ink.WithAlpha(opacity)) with { Unlit = true };

    private static SceneObject Drawn(string name, Mesh mesh, params Material[] materials) =>
        new SceneObject(name).With(new Renderer(mesh, materials));

    /// <summary>The twelve edges of a cell.</summary>
    private static Mesh BuildFrame()
    {
        var frame = new MeshBuilder();
        for (int axis = 0; axis < 3; axis++)
        {
            for (int edge = 0; edge < 4; edge++)
            {
                var middle = Vector3.Zero.WithElement((axis + 1) % 3, edge % 2 - 0.5f)
                    .WithElement((axis + 2) % 3, edge / 2 - 0.5f);
                frame.Box(middle, new Vector3(Pen).WithElement(axis, 1 + Pen));
            }
        }

        return frame.Build();
    }

    /// <summary>The lines between the cells around the cursor, in one part for each band of distance.</summary>
    private static Mesh BuildFloor()
    {
        int reach = FloorBands.Length * FloorBandWidth;
        var span = Enumerable.Range(-reach, 2 * reach + 1);
        var cells = span.SelectMany(_ => span, (x, z) => new Vector2(x, z)).ToLookup(cell => (int)cell.Length() / FloorBandWidth);
        var floor = new MeshBuilder();
        for (int band = 0; band < FloorBands.Length; band++)
        {
            if (band > 0)
                floor.NextPart();

            foreach (var cell in cells[band])
            {
                Flat(floor, cell + new Vector2(0.5f, 0), new Vector2(FloorPen, 1), Clearance);
                Flat(floor, cell + new Vector2(0, 0.5f), new Vector2(1, FloorPen), Clearance);
            }
        }

        return floor.Build();
    }

    /// <summary>Adds a rectangle that lies flat, and is seen from above.</summary>
    private static MeshBuilder Flat(MeshBuilder mesh, Vector2 center, Vector2 size, float y)
    {
        var (min, max) = (center - size / 2, center + size / 2);
        return mesh.Face(new(min.X, y, min.Y), new(min.X, y, max.Y), new(max.X, y, max.Y), new(max.X, y, min.Y));
    }
}
