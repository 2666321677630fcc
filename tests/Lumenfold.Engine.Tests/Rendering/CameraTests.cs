/*
 * Checks how cameras map world points to the viewport and which of them get a draw list. Spawn
 * puts a camera into a live scene, and Drawn asks the renderer for fresh lists and keeps their
 * cameras in drawing order. Each test changes a camera or the display and then asks again.
 */
namespace Lumenfold.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_viewport_spans_twice_the_size_upwards_and_follows_the_screens_shape()
    {
        var camera = Spawn(new Camera { Size = 9 });
        camera.Transform.Position = new Vector3(1, 2, 3);

        // Size is half the height in view: 9 below the camera's y of 2 is -7, the bottom edge. At
        // 16:9 the half width is 16, so x = 17 is the right edge; z is the distance ahead, 5 - 3.
        Assert.True(camera.WorldToViewport(new Vector3(17, -7, 5)).IsAt(new Vector3(1, 0, 2)));

        Host.Display.Resize(720, 1440);
        Assert.True(camera.WorldToViewport(new Vector3(5.5f, 11, 3)).IsAt(new Vector3(1, 1, 0)));
    }

    [Fact]
    public void Cameras_draw_by_depth_and_one_that_a_later_camera_hides_does_not_draw()
    {
        var overlay = Spawn(new Camera { Depth = 2, Background = CameraBackground.None });
        var menu = Spawn(new Camera { Depth = 1, Viewport = new Rect(0.5f, 0, 1, 1) });
        var game = Spawn(new Camera { Depth = -1 });
        Assert.Equal([game, menu, overlay], Drawn());

        menu.Viewport = Rect.Unit;
        Assert.Equal([menu, overlay], Drawn());

        menu.Enabled = false;
        Assert.Equal([game, overlay], Drawn());
    }

    [Fact]
    public void A_texture_is_drawn_only_for_a_camera_that_shows_it_and_needs_it()
    {
        var picture = new RenderTexture("Mirror");
        var game = Spawn(new Camera());
        var mirror = Spawn(new Camera { TargetTexture = picture });
        // Game covers the whole screen later than monitor does, so monitor is hidden and nothing
        // needs the mirror's picture.
        var monitor = Spawn(new Camera { Depth = -10, Layers = Layer.None, BackgroundTexture = picture });
        Assert.Equal([game], Drawn());

        game.Enabled = false;
        var list = Assert.Single(Host.Rendering.BuildDrawLists().ToArray());
        // Monitor shows nothing but the picture, so the mirror draws straight to the screen in its
        // place, without a texture.
        Assert.Equal((mirror, monitor, null), (list.Camera, list.Monitor, list.Target));

        monitor.Viewport = Rect.Unit with { X = 0.5f };
        Assert.Equal([mirror, monitor], Drawn());
        Assert.Same(picture, Host.Rendering.BuildDrawLists()[0].Target);
    }

    private static Camera Spawn(Camera camera) => new SceneObject().Spawn().Add(camera);

    private static Camera[] Drawn() => [.. Host.Rendering.BuildDrawLists().ToArray().Select(list => list.Camera)];
}
