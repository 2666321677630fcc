/*
 * Checks how lines and circles, given as shader globals, switch the palette of a slab and of the
 * background. The constructor sets up the scene and a table in which each palette slot and entry
 * has its own colour. Each test then sets the shapes, draws, and compares pixels with ColorOf.
 */
namespace Lumenfold.Window.Tests;

/// <summary>The camera looks along z at 72 pixels a unit. A slab fills the lower half of the picture.</summary>
public sealed class PaletteDrawingTests : IDisposable
{
    private const int GroundEntry = 1;
    private const int BackgroundEntry = 11;

    private static readonly Vector3 Origin = new(100, -20, 7);

    /// <summary>
    /// Field initialisers run from top to bottom, so this host exists before Host.Rendering is read
    /// below.
    /// </summary>
    private readonly DrawingHost host = new();
    private readonly Camera camera = new() { Size = 5 };
    private readonly ShaderGlobals globals = Host.Rendering.Globals;

    public PaletteDrawingTests()
    {
        new SceneObject().At(Origin).With(camera).Spawn();
        // The slab is 10 high with its centre 5 below the camera's, so its top edge crosses the
        // middle of the picture.
        new SceneObject().At(Origin + new Vector3(0, -5, 3)).Scaled(new Vector3(30, 10, 1))
            .With(new Renderer(Mesh.Cube, Material.OfPalette(GroundEntry) with { Unlit = true }))
            .Spawn();
        // The 780 colours are 65 slots of 12 entries: slot 0 for uncut ground, 1 to 32 for lines
        // and 33 to 64 for circles.
        globals.SetVectors("palettes", [.. Enumerable.Range(0, 780).Select(index => (Vector4)ColorOf(index / 12, index % 12))]);
        // Lines and circles are thereby measured from the camera's position, as the points in the
        // tests are.
        globals.SetVector("worldspace_offset", Origin.AsVector4());
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    [InlineData(143)]
    [InlineData(250)]
    [InlineData(37, true)]
    public void Lines_and_circles_cut_through_blocks_and_background_with_later_ones_on_top(float degrees, bool effects = false)
    {
        camera.PostProcessing = new PostProcessingProfile { AntiAliasing = effects, Bloom = effects };
        var across = new Vector2(MathF.Cos(float.DegreesToRadians(degrees)), MathF.Sin(float.DegreesToRadians(degrees)));
        // The offset -50 lies beyond the picture, so each point is past at least one line and the
        // search for the last cut below cannot come up empty.
        float[] offsets = [-50, -3, 4, 1, 2.5f];
        // The last two lie within the one before them, off its centre: only its rim has to be filled.
        Vector4[] shapes =
            [new(-4, 0, 9, 3), new(0, 0, 0, -1), new(-3, 0, -9, 1.5f), new(47, 5, 0, 40), new(2, 1, 0, 2.5f), new(2.2f, 1.1f, 0, 1.9f), new(2.9f, 0.6f, 0, 1)];
        globals.SetVector("linedef_coefficients", across.AsVector4());
        globals.SetInt("linedef_num_offsets", offsets.Length);
        // The extra zero, like the extra circle of radius 50 below, lies past the count that was
        // set. It would show if the count were ignored.
        globals.SetFloats("linedef_offsets", [.. offsets, 0]);
        globals.SetInt("shapedef_num_shapes", shapes.Length);
        globals.SetVectors("shapedef_shapes", [.. shapes, new(0, 0, 0, 50)]);

        var picture = host.Draw();

        for (int y = 2; y < 720; y += 9)
        {
            for (int x = 2; x < 1280; x += 9)
            {
                // Turns the centre of a pixel into units from the middle, with y upwards: pixel
                // (2, 2) becomes about (-8.85, 4.97).
                var point = new Vector2(x + 0.5f - 640, 360 - y - 0.5f) / 72;
                (int Slot, float Depth)[] cuts =
                [
                    .. offsets.Select((offset, i) => (1 + i, Vector2.Dot(point, across) - offset)),
                    .. shapes.Select((shape, i) => (33 + i, shape.W - Vector2.Distance(point, shape.AsVector2()))),
                ];
                // The last cut that holds the point wins, and circles come after lines. A point 2
                // along the normal is past -50, -3 and 1, so outside the circles it has slot 4.
                var expected = ColorOf(cuts.Last(cut => cut.Depth > 0).Slot, point.Y < 0 ? GroundEntry : BackgroundEntry);
                // Pixels within one pixel of an edge, even a hidden one, are let off because edges
                // are blended.
                bool isOnAnEdge = cuts.Any(cut => MathF.Abs(cut.Depth) < 1f / 72);
                Assert.True(isOnAnEdge || picture.At(x, y).IsNear(expected, 0.004f), $"Wrong palette at {point}");
            }
        }
    }

    [Theory]
    [InlineData(300, BackgroundEntry)]
    [InlineData(400, GroundEntry)]
    public void An_edge_is_softened_over_a_single_pixel(int y, int entry)
    {
        globals.SetVector("linedef_coefficients", Vector4.UnitX);
        globals.SetInt("linedef_num_offsets", 32);
        // The first 31 lines are out of sight. The last, slot 32, runs through the centre of pixel
        // column 640, half a pixel right of the middle.
        globals.SetFloats("linedef_offsets", [.. Enumerable.Repeat(99f, 31), 0.5f / 72]);

        var picture = host.Draw();

        Assert.True(picture.At(639, y).IsNear(ColorOf(0, entry)));
        // Half of slot 0 and half of slot 32 equals the colour of slot 16, since ColorOf is linear
        // in the slot.
        Assert.True(picture.At(640, y).IsNear(ColorOf(16, entry)));
        Assert.True(picture.At(641, y).IsNear(ColorOf(32, entry)));
    }

    private static Color ColorOf(int slot, int entry) => new(slot / 64f, entry / 11f, 0.5f);
}
