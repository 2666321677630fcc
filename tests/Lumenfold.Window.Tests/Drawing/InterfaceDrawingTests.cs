/*
 * Draws small interfaces and checks the resulting pixels, mostly through the rectangle that
 * Covered puts around one colour. Each test spawns its objects under the fixture's host before it
 * draws.
 */
namespace Lumenfold.Window.Tests;

public sealed class InterfaceDrawingTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);

    private readonly DrawingHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Wim Olé")]
    [InlineData("Привет, 音楽")]
    public void A_text_fills_the_rectangle_that_was_measured_for_it(string text)
    {
        var label = Kit.Text(text, new TextStyle(60, FontWeight.Black)).Tinted(Red).Anchored(Anchors.TopLeft, 100, -200);
        Kit.Hud("Canvas", label).Spawn();

        var ink = Covered(host.Draw(), Red);

        // The ink may not leave the measured bounds, and may be at most 12 narrower than they are.
        var bounds = label.Require<UIRect>().Bounds;
        Assert.Equal(ink, ink.Intersect(bounds));
        Assert.InRange(ink.Width, bounds.Width - 12, bounds.Width);
    }

    // An ideograph is a whole em wide, which the box for a missing character is not.
    [Fact]
    public void A_character_that_the_games_font_lacks_comes_from_another() =>
        Assert.Equal(1, Host.Platform.Fonts.Advance(new System.Text.Rune('音'), FontWeight.Bold), 0.02f);

    [Fact]
    public void A_shape_shows_upright_and_clipped_also_in_a_supersized_capture()
    {
        // The window cuts the shape's width from 320 to 200 but leaves its height of 90. An
        // upside-down picture would put the ink elsewhere than at the top, and the capture of
        // twice the size must double both numbers.
        var view = Kit.Shape(Red).Sized(320, 90).Floating(Anchors.TopLeft);
        var window = Kit.Box(view).Sized(200, 180).Anchored(Anchors.TopLeft).Adjust<UIRect>(rect => rect.ClipsChildren = true);
        Kit.Hud("Canvas", window).Spawn();

        Assert.Equal(new Rect(0, 0, 200, 90), Covered(host.Draw(), Red));
        Assert.Equal(new Rect(0, 0, 400, 180), Covered(host.Draw(2560, 1440), Red));
    }

    [Theory]
    [InlineData(0, 0.2f)]
    [InlineData(20, 0)]
    public void A_large_plate_has_no_seam_and_keeps_its_outline(float radius, float slant)
    {
        Kit.Hud("Canvas", Kit.Shape(Red, radius).Sized(400.5f, 300.5f).Slanted(slant).Anchored(Anchors.Center)).Spawn();

        var picture = host.Draw();

        var ink = picture.Find(Red);
        // A row without a gap spans one less than its count: pixels 3, 4 and 5 give 2 on both
        // sides.
        Assert.All(ink.GroupBy(point => point.Y), row => Assert.Equal(row.Count() - 1, row.Max(p => p.X) - row.Min(p => p.X)));
        // Rounding four corners removes (4 - π)r², about 343 for a radius of 20, while a slant
        // keeps the area. The ink may fall short by up to 1000 pixels, but not exceed the area.
        Assert.InRange(400.5f * 300.5f - (4 - MathF.PI) * radius * radius - ink.Count, 0, 1000);
    }

    private static Rect Covered(Picture picture, Color color)
    {
        // The far corner gets one added because pixel positions are inclusive: 0 to 199 is 200
        // wide. Aggregate throws if the colour is nowhere in the picture.
        var points = picture.Find(color);
        return Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max) + Vector2.One);
    }
}
