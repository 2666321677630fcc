/*
 * Lets a camera draw offscreen and brings the result to its destination with the effects applied.
 * Begin and End go in pairs with the same effects and destination, and pairs cannot be nested
 * because the targets are shared between cameras. End first resolves the samples, then derives
 * occlusion at half size and glow at quarter size from the scene, and Compose joins them. With
 * motion blur, Compose writes to the afterimage, which is then copied out.
 */
using Silk.NET.OpenGL;

namespace Lumenfold.Desktop.Drawing;

/// <summary>Stands between a camera and its surface while any of its effects is on.</summary>
internal sealed class PostProcessor(GL gl, Geometry geometry)
{
    // Reaches are in world units, so the effects look the same at every resolution.
    private const float OcclusionReach = 0.42f;
    private const float OcclusionStrength = 0.3f;
    private const float BloomReach = 0.5f;
    private const float BloomStrength = 1.3f;
    /// <summary>
    /// Time for the old picture to fade to 1/e: after 0.02 s, exp(-1) or about 0.37 of it remains,
    /// and the new frame weighs 0.63.
    /// </summary>
    private const float ShutterSeconds = 0.02f;

    private readonly RenderTarget samples = new(gl, withDepth: true, multisampled: true);
    private readonly RenderTarget scene = new(gl, withDepth: true);
    private readonly RenderTarget corners = new(gl);
    private readonly RenderTarget halo = new(gl);
    private readonly RenderTarget haloSpread = new(gl);
    private readonly RenderTarget afterimage = new(gl);
    private readonly ShaderProgram occlusion = ShaderProgram.ForScreen(gl, "occlusion.frag");
    private readonly ShaderProgram glow = ShaderProgram.ForScreen(gl, "glow.frag");
    private readonly ShaderProgram blur = ShaderProgram.ForScreen(gl, "blur.frag");
    private readonly ShaderProgram compose = ShaderProgram.ForScreen(gl, "compose.frag");
    private (long Frame, PixelRect Area) lastExposure;

    /// <summary>
    /// A camera without a background is left out because End overwrites the viewport and would wipe
    /// what lies beneath.
    /// </summary>
    public static bool IsNeededFor(Camera camera) =>
        camera is { HasBackground: true, PostProcessing: { } effects }
        && (effects.AmbientOcclusion || effects.AntiAliasing || effects.Bloom || effects.MotionBlur);

    /// <summary>Answers the surface that the camera should draw into instead of its destination.</summary>
    public Surface Begin(PostProcessingProfile effects, Surface destination)
    {
        // The second attachment tells which way each pixel faces, and how much it glows.
        int attachments = ReadsSurfaces(effects) ? 2 : 1;
        // Needed with anti-aliasing too, since End resolves the samples into it and both must have
        // the same shape.
        var surface = scene.Prepare(destination.Width, destination.Height, attachments);
        return effects.AntiAliasing ? samples.Prepare(destination.Width, destination.Height, attachments) : surface;
    }

    public void End(PostProcessingProfile effects, in CameraView view, Surface destination, PixelRect viewport)
    {
        if (effects.AntiAliasing)
            samples.ResolveInto(scene);

        // Only anti-aliasing was on, and resolving has already done it, so a copy is enough.
        if (!ReadsSurfaces(effects) && !effects.MotionBlur)
        {
            gl.Blit(scene.Surface, destination, viewport);
            return;
        }

        // The size of a world unit as a fraction of the surface: 100 pixels a unit on 2000 by 1000
        // gives (0.05, 0.1), and an occlusion reach of (0.021, 0.042).
        var unit = new Vector2(view.PixelsPerUnit(viewport.Height)) / new Vector2(destination.Width, destination.Height);
        if (effects.AmbientOcclusion)
            FindCorners(view, unit * OcclusionReach);

        if (effects.Bloom)
            SpreadGlow(unit * BloomReach);

        if (effects.MotionBlur)
            Expose(effects, destination, viewport);
        else
            Compose(effects, destination, viewport);
    }

    private static bool ReadsSurfaces(PostProcessingProfile effects) => effects.AmbientOcclusion || effects.Bloom;

    private void FindCorners(in CameraView view, Vector2 reach)
    {
        gl.DrawInto(corners.Prepare(scene.Surface.Width / 2, scene.Surface.Height / 2));
        occlusion.Use().SetTexture("surfaces", 0, scene[1]);
        // The three directions are world axes as the screen sees them. For a view with Right (1,
        // 0, 0) and Up (0, 1, 0), side is (reach.X, 0), floor is (0, -reach.Y) and front vanishes.
        occlusion.Set("towardsSide", new Vector2(view.Right.X, view.Up.X) * reach);
        occlusion.Set("towardsFloor", -new Vector2(view.Right.Y, view.Up.Y) * reach);
        occlusion.Set("towardsFront", new Vector2(view.Right.Z, view.Up.Z) * reach);
        geometry.CoverViewport();
    }

    private void SpreadGlow(Vector2 reach)
    {
        var (width, height) = (scene.Surface.Width / 4, scene.Surface.Height / 4);
        // Blur draws into a target without preparing it. This also has to precede DrawInto,
        // because Prepare binds the framebuffer it builds.
        haloSpread.Prepare(width, height);
        gl.DrawInto(halo.Prepare(width, height));
        glow.Use().SetTexture("picture", 0, scene[0]);
        glow.SetTexture("surfaces", 1, scene[1]);
        geometry.CoverViewport();

        // Blurring across and then upwards takes two cheap passes and ends in halo, where Compose
        // looks for it.
        Blur(halo, haloSpread, reach * Vector2.UnitX);
        Blur(haloSpread, halo, reach * Vector2.UnitY);
    }

    private void Blur(RenderTarget from, RenderTarget to, Vector2 reach)
    {
        gl.DrawInto(to.Surface);
        blur.Use().SetTexture("picture", 0, from[0]);
        blur.Set("reach", reach);
        geometry.CoverViewport();
    }

    // Motion blur is a slow shutter: each frame is laid over the fading ones before it, so whatever moves leaves a trail.
    private void Expose(PostProcessingProfile effects, Surface destination, PixelRect viewport)
    {
        var film = afterimage.Prepare(destination.Width, destination.Height);
        // The film is worth blending with only if it was exposed in the frame just before, for the
        // same viewport. Otherwise blending stays off and the new picture replaces it.
        if (lastExposure == (Time.FrameCount - 1, viewport))
        {
            gl.Enable(EnableCap.Blend);
            gl.BlendColor(0, 0, 0, MathF.Exp(-Time.UnscaledDelta / ShutterSeconds));
            gl.BlendFunc(BlendingFactor.OneMinusConstantAlpha, BlendingFactor.ConstantAlpha);
        }

        lastExposure = (Time.FrameCount, viewport);
        Compose(effects, film, viewport);
        // Turns blending off again and restores the blend function that translucent drawing relies
        // on.
        gl.ResetState();
        gl.Blit(film, destination, viewport);
    }

    private void Compose(PostProcessingProfile effects, Surface destination, PixelRect viewport)
    {
        gl.DrawInto(destination);
        // Only the clip narrows. The GL viewport stays the whole destination, whose size equals
        // the scene's, so the pixels of both line up.
        gl.ClipTo(viewport);
        compose.Use().SetTexture("picture", 0, scene[0]);
        // An effect that is off gets texture 0, so what an earlier camera left in its target is
        // not read.
        compose.SetTexture("occlusion", 1, effects.AmbientOcclusion ? corners[0] : 0);
        compose.SetTexture("bloom", 2, effects.Bloom ? halo[0] : 0);
        compose.SetTexture("surfaces", 3, effects.Bloom ? scene[1] : 0);
        compose.Set("strength", new Vector2(OcclusionStrength, BloomStrength));
        geometry.CoverViewport();
    }
}
