using Silk.NET.OpenGL;

namespace Lumenfold.Desktop.Drawing;

/// <summary>Draws one camera's list: the background, the solid things, the palette regions over both, then the translucent.</summary>
internal sealed class ScenePass(GL gl, Geometry geometry, Func<RenderTexture, uint> textureOf)
{
    private static readonly string CutSource = ShaderProgram.Source("cut.glsl");

    private readonly ShaderProgram plain = new(gl, "surface.vert", "surface.frag");
    private readonly ShaderProgram textured = new(gl, "surface.vert", "surface.frag", "#define TEXTURED");
    private readonly ShaderProgram overlay = new(gl, "surface.vert", "surface.frag", fragmentPreamble: CutSource);
    private readonly ShaderProgram backdrop = new(gl, "screen.vert", "backdrop.frag", fragmentPreamble: CutSource);
    private readonly ShaderProgram copy = new(gl, "screen.vert", "copy.frag");

    public void Draw(DrawList list, FaceTones tones, Surface surface, PixelRect viewport)
    {
        gl.DrawInto(surface, viewport);
        DrawBackground(list, viewport);
        if (list.Solid.IsEmpty && list.Translucent.IsEmpty)
            return;

        foreach (var program in (ReadOnlySpan<ShaderProgram>)[plain, textured, overlay])
            Aim(program.Use(), list.View, tones);

        gl.ClipTo(viewport);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Enable(EnableCap.CullFace);
        gl.FrontFace(FrontFaceDirection.CW);
        Draw(list.Solid);

        gl.DepthMask(false);
        gl.Enable(EnableCap.Blend);
        overlay.Use();
        foreach (var region in list.Regions)
        {
            CutTo(region.Cut, overlay, list.View, viewport);
            foreach (var batch in region.Straddling)
                geometry.Draw(batch.Part, batch.Instances);
        }

        gl.ClipTo(viewport);
        Draw(list.Translucent);
        gl.Disable(EnableCap.Blend);
    }

    private static void Aim(ShaderProgram program, in CameraView view, in FaceTones tones)
    {
        var axes = Matrix4x4.Transpose(Matrix4x4.Create(
            view.Right.AsVector4(), view.Up.AsVector4(), view.Forward.AsVector4(), Vector4.UnitW));
        var middle = Matrix4x4.CreateTranslation(0, 0, -(view.Near + view.Far) / 2);
        program.Set("toClip", axes * middle * Matrix4x4.CreateScale(Vector3.One / new Vector3(view.HalfSize, (view.Far - view.Near) / 2)));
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
            gl.Fill(list.Background.WithAlpha(1));
        }

        if (!list.ShowsPaletteBackground)
            return;

        gl.Enable(EnableCap.Blend);
        backdrop.Use();
        foreach (var region in list.Regions)
        {
            CutTo(region.Cut, backdrop, list.View, viewport);
            backdrop.Set("background", region.Background);
            geometry.CoverViewport();
        }

        gl.Disable(EnableCap.Blend);
    }

    private void Draw(ReadOnlySpan<Batch> batches)
    {
        foreach (var batch in batches)
        {
            if (batch.Texture is { } texture)
                textured.Use().SetTexture("picture", 0, textureOf(texture));
            else
                plain.Use();

            geometry.Draw(batch.Part, batch.Instances);
        }
    }

    private void CutTo(Cut cut, ShaderProgram program, in CameraView view, PixelRect viewport)
    {
        float pixelsPerUnit = viewport.Height / (2 * view.HalfSize.Y);
        float distance = cut.Distance * pixelsPerUnit;
        if (cut.IsDisc)
        {
            var center = viewport.Center + cut.Anchor * pixelsPerUnit;
            program.Set("cut", new Vector4(center, distance, 1));
            gl.ClipTo(PixelRect.Around(center, distance).Within(viewport));
        }
        else
        {
            program.Set("cut", new Vector4(cut.Anchor, distance + Vector2.Dot(viewport.Center, cut.Anchor), 0));
            gl.ClipTo(viewport);
        }
    }
}
