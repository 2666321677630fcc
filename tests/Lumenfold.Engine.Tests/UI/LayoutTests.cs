/*
 * Checks where the toolkit places and draws its elements: anchors, flows, text fitting, and
 * canvases that belong to a camera. Most tests spawn elements and compare sizes, or the screen
 * areas of the draw commands, with figures worked out by hand. The camera tests spawn their
 * canvases themselves instead of using Show, because they need another canvas space. The last test
 * measures memory, not positions.
 */
namespace Lumenfold.Engine.Tests;

public sealed class LayoutTests : ToolkitFixture
{
    [Theory]
    [InlineData(960, 540, 0.75f)]
    [InlineData(3840, 2160, 3)]
    [InlineData(2560, 1080, 1.5f)]
    [InlineData(540, 960, 0.75f)]
    public void An_anchored_rectangle_keeps_its_corner_and_scales_with_the_window(int width, int height, float scale)
    {
        // The scale expected is the window's shorter side over 720, as in 1080 / 720 = 1.5. At 960
        // by 540 the rectangle is 75 by 30, with its corner at (960 - 90, 540 - 45) = (870, 495).
        var rect = new UIRect { Width = 100, Height = 40, Anchor = Anchors.BottomRight, AnchoredPosition = new(-20, 20) };
        Show(new SceneObject().With(rect, new Image()));
        // Drawing once at the first size makes sure that the later result comes from the resize
        // and not from a first layout.
        Drawn();

        Host.Display.Resize(width, height);

        Assert.Equal(new Rect(width - 120 * scale, height - 60 * scale, 100 * scale, 40 * scale), Drawn().Single().ScreenArea);
    }

    [Fact]
    public void A_row_gives_spare_room_to_what_fills_and_closes_the_gap_of_a_hidden_child()
    {
        SceneObject[] cells = [Box(100, 20), Box(Extent.Fill, 20), Box(Extent.Fill.AtMost(50), 20)];
        Show(Group(Flow.Row, 400, cells));
        // Two gaps of 10 and the fixed 100 leave 280 of the 400. An even share would be 140 each,
        // but the last cell stops at 50, so the middle one gets the other 230.
        Assert.Equal([100, 230, 50], cells.Select(WidthOf));

        cells[0].SetActive(false);

        // The hidden cell takes its gap with it: 400 - 10 - 50 = 340.
        Assert.Equal(340, WidthOf(cells[1]));

        static float WidthOf(SceneObject cell) => MathF.Round(cell.Require<UIRect>().Size.X);
    }

    [Fact]
    public void A_wrapping_row_grows_by_lines()
    {
        var row = Group(Flow.WrappingRow, 220, Box(100, 20), Box(100, 30), Box(100, 20));
        Show(row);

        // Two boxes and a gap take 210 of the 220, so the third starts a new line. The lines are
        // 30 and 20 high with a gap of 10, which makes 60.
        Assert.Equal(new Vector2(220, 60), row.Require<UIRect>().Size);
    }

    [Theory]
    [InlineData("aaaa aaaa", false, 20, "aaaa aaaa")]
    [InlineData("aaaa aaaa aaaa", true, 20, "aaaa aaaa|aaaa")]
    [InlineData("aaaaaaaaaaaa", true, 16, "aaaaaaaaaaaa")]
    [InlineData("aaaaaaaaaaaaaaaaaaaa", false, 13, "aaaaaaaaaaaaa…")]
    [InlineData("漢漢漢漢漢漢漢漢漢漢漢", true, 13, "漢漢漢漢漢漢漢漢漢|漢漢")]
    public void A_text_wraps_then_shrinks_then_ends_in_an_ellipsis(string text, bool wraps, float size, string lines)
    {
        // Breaking at a space comes first and keeps size 20. A piece without spaces shrinks
        // instead, down to 13 at the least. If it is still too wide there, it ends in an ellipsis,
        // or, as with the Chinese text, breaks between characters: nine that are as wide as their
        // size take 117 of the 120.
        var box = Box(120, Extent.Fit, new Label { Text = text, Wraps = wraps, Style = new(20) });
        Show(box);

        var drawn = Drawn();

        Assert.Equal(lines, string.Join('|', drawn.Select(line => line.Text)));
        Assert.Equal(size, drawn[0].Style.Size, tolerance: 0.01f);
        Assert.InRange(drawn[^1].ScreenArea.Max.Y, 0, box.Require<UIRect>().Bounds.Max.Y + 0.1f);
    }

    [Fact]
    public void A_canvas_slides_with_its_cameras_viewport_and_a_world_canvas_lies_where_the_camera_sees_it()
    {
        new SceneObject()
            .With(new Camera { IsMain = true, Size = 5.625f, Viewport = new Rect(0.25f, 0, 1, 1) }, out var camera)
            .Spawn();
        Box(0, 0, new Canvas(CanvasSpace.Camera) { Camera = camera }, new Image()).Spawn();
        Box(64, 32, new Canvas(CanvasSpace.World), new Image()).At(1, 1, 0).Spawn();

        // Size is half the height seen, so a unit is 720 / 11.25 = 64 pixels. The viewport moves
        // all by 0.25 * 1280 = 320. The world box is centred on (640 + 320 + 64, 360 - 64) =
        // (1024, 296), so its corner is at (992, 280). It comes first although it was spawned
        // last.
        Assert.Equal(
            [new Rect(992, 280, 64, 32), new Rect(320, 0, 1280, 720)], Drawn(camera).Select(command => command.ScreenArea));

        camera.Enabled = false;
        Assert.False(Host.Canvases.HasContent(camera));
    }

    // A plate of two cells by one, hung at a height above the middle of a picture of 720 pixels, 64 to a cell.
    [Theory]
    [InlineData(2, 200, 1)]
    [InlineData(5, 12, 1)]
    [InlineData(6, 12, 0.44f)]
    [InlineData(7, 12, 0)]
    public void A_world_canvas_kept_in_view_slides_along_the_edge_and_fades_once_its_point_has_left(
        float height, float top, float alpha)
    {
        // At height 2 the plate's top is at 360 - 128 - 32 = 200. At 5 it would be at 8 and is
        // held at 12. At 6 the point itself is 24 pixels above the picture and the plate fades,
        // and at 7 nothing is drawn.
        new SceneObject().With(new Camera { IsMain = true, Size = 5.625f }, out var camera).Spawn();
        Box(128, 64, new Canvas(CanvasSpace.World) { KeptInView = true }, new Image()).At(0, height, 0).Spawn();

        var drawn = Drawn(camera);

        Assert.Equal(alpha > 0 ? 1 : 0, drawn.Count);
        if (drawn is [var plate])
        {
            Assert.Equal((576, top, 128), (plate.ScreenArea.X, MathF.Round(plate.ScreenArea.Y, 3), plate.ScreenArea.Width));
            Assert.Equal(alpha, plate.Color.A, tolerance: 0.01f);
        }
    }

    [Fact]
    public void A_quiet_frame_allocates_nothing()
    {
        var view = new ScrollView { Content = new UIRect { Anchor = Anchors.Top } };
        var button = Box(200, Extent.Fit, new Button(), new Label { Text = "Some words that wrap around", Wraps = true });
        Show(
            Box(200, 30, view).WithChildren(new SceneObject().With(view.Content).WithChildren(button)), Box(99, 9, new Slider()));
        Host.Selection.Select(button);
        List<DrawCommand> commands = [];
        // The first run lets lists and caches grow to the size they need, so that the second
        // measures only what a frame allocates each time.
        Frames();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Frames()
        {
            // Clear keeps the list's capacity, so filling it again allocates nothing.
            for (int frame = 0; frame < 10; frame++, commands.Clear())
            {
                RunFrames();
                Host.Canvases.Draw(null, commands);
            }
        }
    }
}
