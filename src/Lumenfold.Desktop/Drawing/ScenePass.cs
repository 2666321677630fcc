/*
 * Draws a background and then batches of instances, from solid to translucent. The batches are
 * staged first and uploaded once, and starts remembers the byte offset of each. The Draw overload
 * for batches walks through starts by means of drawn, so batches must be drawn in exactly the
 * order in which Stage took them. Uniforms stay with their program, so one Aim a list is enough
 * for each surface program, even if it is used again later.
 */
using Silk.NET.OpenGL;
using static Lumenfold.Desktop.Drawing.ShaderProgram;

namespace Lumenfold.Desktop.Drawing;

/// <summary>Draws one camera's list: the background with its palette regions, solid things, translucent things.</summary>
internal sealed class ScenePass(GL gl, Geometry geometry, Func<RenderTexture, uint> textureOf)
{
    private const int DiscSegments = 16;

    private readonly ShaderProgram plain = ForSurfaces(gl, coats: 0);
    private readonly ShaderProgram coatedOnce = ForSurfaces(gl, coats: 1);
    private readonly ShaderProgram coatedMore = ForSurfaces(gl, CutInstance.MostCoats);
    private readonly ShaderProgram backdrop = new(gl, Source("backdrop.vert"), Source("backdrop.frag"));
    private readonly ShaderProgram backdropEdge = new(gl, Source("backdrop.vert"), "#define EDGE\n" + Source("backdrop.frag"));
    private readonly ShaderProgram copy = ForScreen(gl, "copy.frag");
    private readonly List<int> starts = [];
    private int drawn;

    public void Draw(DrawList list, FaceTones tones, Surface surface, PixelRect viewport)
    {
        gl.DrawInto(surface, viewport);
        DrawBackground(list, viewport);
        if (list.IsEmpty)
            return;

        Stage(list);
        // Clearing depth obeys this mask, which the previous list left off, so it must be on
        // before the clear.
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        gl.Enable(EnableCap.DepthTest);
        // Equal depths pass, so a surface can be drawn again exactly over one already there.
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Enable(EnableCap.CullFace);
        gl.FrontFace(FrontFaceDirection.CW);
        Aim(plain.Use(), list.View, tones, viewport);
        Draw(list.Solid);
        Aim(coatedOnce.Use(), list.View, tones, viewport);
        Draw(list.CutOnce);
        Aim(coatedMore.Use(), list.View, tones, viewport);
        Draw(list.CutMore);

        // From here on surfaces are still hidden by nearer solid ones but no longer write depth,
        // so they do not hide one another.
        gl.DepthMask(false);
        gl.Enable(EnableCap.Blend);
        // Runs with coatedMore, which is still current and aimed.
        Draw(list.Recoated);
        plain.Use();
        Draw(list.Translucent);
        gl.Disable(EnableCap.Blend);
    }

    /// <summary>
    /// The define leads both stages, so vertex and fragment shader agree on the number of coats.
    /// </summary>
    private static ShaderProgram ForSurfaces(GL gl, int coats) =>
        new(gl, $"#define COATS {coats}\n{Source("surface.vert")}", $"#define COATS {coats}\n{Source("surface.frag")}");

    private static void Aim(ShaderProgram program, in CameraView view, in FaceTones tones, PixelRect viewport)
    {
        program.Set("halfView", view.HalfSize);
        program.Set("pixelsPerUnit", view.PixelsPerUnit(viewport.Height));
        program.Set("toClip", view.ToClip);
        program.Set("eye", view.Position);
        program.Set("sideTone", tones.Side);
        program.Set("topTone", tones.Top);
        program.Set("frontTone", tones.Front);
        program.Set("bottomTone", tones.Bottom);
    }

    private void DrawBackground(DrawList list, PixelRect viewport)
    {
        // A background texture takes precedence over the background colour.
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

        // Blending costs software GL three times as much as plain filling, so it is kept to a thin strip along the edge.
        foreach (var region in list.Regions)
        {
            // Depths are in pixels. A region 3 units deep at 50 pixels a unit is filled from 1 to
            // 151, and the blended edge runs from -1 to 1, so the two parts meet without
            // overlapping.
            float depth = region.Depth * list.View.PixelsPerUnit(viewport.Height);
            DrawBackdrop(backdrop.Use(), region, new Vector2(1, depth + 1), list.View, viewport);
            gl.Enable(EnableCap.Blend);
            DrawBackdrop(backdropEdge.Use(), region, new Vector2(-1, 1), list.View, viewport);
            gl.Disable(EnableCap.Blend);
        }
    }

    private void DrawBackdrop(ShaderProgram program, PaletteRegion region, Vector2 depths, in CameraView view, PixelRect viewport)
    {
        var (cut, middle, scale) = (region.Cut, viewport.Center, view.PixelsPerUnit(viewport.Height));
        int segments = cut.IsDisc ? DiscSegments : 1;
        // Moves the cut from world units around the view's centre to pixels. With centre (400,
        // 300), scale 50, Anchor (1, 0) and Distance 2, a disc gets centre (450, 300) and radius
        // 100. For a straight cut Anchor is a direction and stays unscaled, and the line lies at 2
        // * 50 + 400 = 500 along it. The last component tells the two apart.
        program.Set("cut", cut.IsDisc
            ? new Vector4(middle + cut.Anchor * scale, cut.Distance * scale, 1)
            : new Vector4(cut.Anchor, cut.Distance * scale + Vector2.Dot(middle, cut.Anchor), 0));
        program.Set("viewport", new Vector4(viewport.Center, viewport.Width / 2f, viewport.Height / 2f));
        program.Set("depths", depths);
        program.Set("segments", segments);
        program.Set("background", region.Background);
        // A strip takes two corners at each segment boundary: 34 for a disc's 16 segments, 4 for a
        // straight cut.
        geometry.DrawStrip(2 * (segments + 1));
    }

    /// <summary>Sends the instances of all the list's batches, in the order in which they are drawn.</summary>
    private void Stage(DrawList list)
    {
        // Both must start over together, or a list would read the offsets of the one before.
        starts.Clear();
        drawn = 0;
        Stage(list.Solid);
        Stage(list.CutOnce);
        Stage(list.CutMore);
        Stage(list.Recoated);
        Stage(list.Translucent);
        geometry.SendStaged();
    }

    /// <summary>
    /// Instance types of different sizes share one buffer, so what is kept is a byte offset, not an
    /// index.
    /// </summary>
    private void Stage<T>(ReadOnlySpan<Batch<T>> batches)
        where T : unmanaged
    {
        foreach (var batch in batches)
            starts.Add(geometry.Stage(batch.Instances));
    }

    /// <summary>
    /// Advances drawn by one for each batch, even across calls with different types. Leaving out a
    /// staged group would shift the groups after it onto the wrong instances.
    /// </summary>
    private void Draw<T>(ReadOnlySpan<Batch<T>> batches)
        where T : unmanaged
    {
        foreach (var batch in batches)
            geometry.DrawStaged<T>(batch.Part, batch.Instances.Length, starts[drawn++]);
    }
}
