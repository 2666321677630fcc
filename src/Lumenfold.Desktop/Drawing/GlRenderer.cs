/*
 * Draws a whole frame into a destination, which is the window for Draw and may be a larger
 * offscreen target for Capture. DrawFrame builds the lists, clears the destination if need be,
 * sends each list through ScenePass, with PostProcessor around it when effects ask for that, and
 * paints the interface last. The painter shares the GL context, so the state is reset after it
 * paints. The field screen holds the current destination, and TargetOf takes the size of camera
 * textures from it.
 */
using Lumenfold.Desktop.Windowing;
using Silk.NET.OpenGL;

namespace Lumenfold.Desktop.Drawing;

/// <summary>Puts a frame together: the cameras' textures, the cameras on the screen, and the interface over them.</summary>
/// <remarks>What it makes on the graphics card lasts as long as the context, and goes with it.</remarks>
internal sealed class GlRenderer : IGraphics
{
    private readonly GL gl;
    private readonly SdlWindow window;
    private readonly IInterfacePainter painter;
    private readonly ScenePass scenePass;
    private readonly PostProcessor postProcessor;
    private readonly PictureReader reader;
    private readonly Dictionary<RenderTexture, RenderTarget> textures = [];
    private readonly Func<RenderTexture, uint> textureOf;
    private Surface screen;

    public GlRenderer(GlContext context, SdlWindow window, IInterfacePainter painter)
    {
        (gl, this.window, this.painter) = (context.Gl, window, painter);
        // Asked at draw time, so a texture that no list has targeted yet gives 0, GL's name for
        // none.
        textureOf = texture => textures.TryGetValue(texture, out var target) ? target[0] : 0;

        var geometry = new Geometry(gl);
        scenePass = new ScenePass(gl, geometry, textureOf);
        postProcessor = new PostProcessor(gl, geometry);
        reader = new PictureReader(gl);
    }

    private Surface Window => new(0, window.Width, window.Height);

    public void Draw(RenderWorld world)
    {
        if (!window.IsMinimised)
            DrawFrame(world, Window);
    }

    public void Capture(Picture picture)
    {
        gl.ResetState();
        // A picture that fits in the window is read from what the window's framebuffer holds,
        // without drawing. If either side is larger, the frame is drawn again at the picture's
        // size.
        if (picture.Width <= window.Width && picture.Height <= window.Height)
        {
            reader.Read(Window, picture);
            return;
        }

        var large = new RenderTarget(gl, withDepth: true);
        DrawFrame(Host.Rendering, large.Prepare(picture.Width, picture.Height));
        reader.Read(large.Surface, picture);
        large.Release();
    }

    private void DrawFrame(RenderWorld world, Surface destination)
    {
        screen = destination;
        var lists = world.BuildDrawLists(destination.Height);
        var tones = FaceTones.Under(world.Ambient, world.Light);
        gl.ResetState();

        bool isCovered = false;
        // Lists that draw into a texture do not count, since they leave the screen uncovered.
        foreach (var list in lists)
            isCovered |= list is { Target: null, Camera.CoversAll: true };

        gl.DrawInto(screen);
        if (!isCovered)
            gl.Fill(Color.Black);

        foreach (var list in lists)
            DrawCamera(list, tones, list.Target is { } texture ? TargetOf(texture) : screen);

        Paint(null, screen, screen.Area);
    }

    private void DrawCamera(DrawList list, FaceTones tones, Surface surface)
    {
        var viewport = surface.Area.Share(list.Camera.Viewport);
        if (viewport.Within(surface.Area).IsEmpty)
            return;

        if (PostProcessor.IsNeededFor(list.Camera))
        {
            var effects = list.Camera.PostProcessing!;
            // Begin answers a surface as large as the destination, so one viewport serves for
            // both.
            scenePass.Draw(list, tones, postProcessor.Begin(effects, surface), viewport);
            postProcessor.End(effects, list.View, surface, viewport);
        }
        else
        {
            scenePass.Draw(list, tones, surface, viewport);
        }

        Paint(list.Camera, surface, viewport);
        if (list.Monitor is { } monitor)
            Paint(monitor, surface, viewport);
    }

    private void Paint(Camera? camera, Surface surface, PixelRect viewport)
    {
        if (!painter.HasContent(camera))
            return;

        // Turns the origin from bottom left to top left: on a surface 1080 high, a viewport at Y
        // 540 with height 540 begins 1080 - 540 - 540 = 0 from the top.
        var fromTop = new Rect(viewport.X, surface.Height - viewport.Y - viewport.Height, viewport.Width, viewport.Height);
        // A capture 2160 high from a window 1080 high gives 2.
        float scale = (float)surface.Height / window.Height;
        painter.Paint(camera, new PaintTarget(surface.Framebuffer, surface.Width, surface.Height, fromTop, scale));
        gl.ResetState();
    }

    private Surface TargetOf(RenderTexture texture)
    {
        if (!textures.TryGetValue(texture, out var target))
            textures[texture] = target = new RenderTarget(gl, withDepth: true);

        // Has to run each frame, as the size follows the window and changes for a large capture.
        return target.Prepare(screen.Width, screen.Height);
    }
}
