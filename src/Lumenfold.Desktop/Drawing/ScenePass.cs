using Silk.NET.OpenGL;
using static Lumenfold.Desktop.Drawing.ShaderProgram;

namespace Lumenfold.Desktop.Drawing;

/// <summary>Draws one camera's list: the background, the solid things, the palette regions over both, then the translucent.</summary>
internal sealed class ScenePass(GL gl, Geometry geometry, Func<RenderTexture, uint> textureOf)
{
    private readonly ShaderProgram plain = new(gl, Source("surface.vert"), Source("surface.frag"));
    private readonly ShaderProgram overlay = new(gl, Source("surface.vert"), Source("cut.glsl", "surface.frag"));
    private readonly ShaderProgram backdrop = ForScreen(gl, "cut.glsl", "backdrop.frag");
    private readonly ShaderProgram copy = ForScreen(gl, "copy.frag");

    public void Draw(DrawList list, FaceTones tones, Surface surface, PixelRect viewport)
    {
        gl.DrawInto(surface, viewport);
        DrawBackground(list, viewport);
        if (list.Solid.IsEmpty && list.Translucent.IsEmpty)
            return;

        gl.ClipTo(viewport);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Enable(EnableCap.CullFace);
        gl.FrontFace(FrontFaceDirection.CW);
        Aim(plain.Use(), list.View, tones);
        Draw(list.Solid);

        gl.DepthMask(false);
        gl.Enable(EnableCap.Blend);
        Aim(overlay.Use(), list.View, tones);
        foreach (var region in list.Regions)
        {
            CutTo(region, overlay, list.View, viewport);
            Draw(region.Straddling);
        }

        gl.ClipTo(viewport);
        plain.Use();
        Draw(list.Translucent);
        gl.Disable(EnableCap.Blend);
    }

    private static void Aim(ShaderProgram program, in CameraView view, in FaceTones tones)
    {
        program.Set("toClip", view.ToClip);
        program.Set("eye", view.Position);
        program.Set("sideTone", tones.Side);
        program.Set("topTone", tones.Top);
        program.Set("frontTone", tones.Front);
        program.Set("bottomTone", tones.Bottom);
    }

    private void DrawBackground(DrawList list, PixelRect viewport)
    {
        if (list.Camera.BackgroundTexture is { } texture)
        {
            copy.Use().SetTexture("picture", 0, textureOf(texture));
            geometry.CoverViewport();
        }
        else if (list.Camera.HasBackground)
        {
            gl.Fill(list.Background);
        }

        if (!list.ShowsPaletteBackground)
            return;

        gl.Enable(EnableCap.Blend);
        backdrop.Use();
        foreach (var region in list.Regions)
        {
            CutTo(region, backdrop, list.View, viewport);
            backdrop.Set("background", region.Background);
            geometry.CoverViewport();
        }

        gl.Disable(EnableCap.Blend);
    }

    private void Draw(ReadOnlySpan<Batch> batches)
    {
        foreach (var batch in batches)
            geometry.Draw(batch.Part, batch.Instances);
    }

    private void CutTo(PaletteRegion region, ShaderProgram program, in CameraView view, PixelRect viewport)
    {
        float scale = viewport.Height / (2 * view.HalfSize.Y);
        var (cut, middle) = (region.Cut, viewport.Center);
        program.Set("cut", cut.IsDisc
            ? new Vector4(middle + cut.Anchor * scale, cut.Distance * scale, 1)
            : new Vector4(cut.Anchor, cut.Distance * scale + Vector2.Dot(middle, cut.Anchor), 0));
        gl.ClipTo(PixelRect.Around(middle + region.Reach.Min * scale, middle + region.Reach.Max * scale).Within(viewport));
    }
}
