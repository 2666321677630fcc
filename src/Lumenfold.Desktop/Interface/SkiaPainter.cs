/*
 * Turns the draw commands of a camera's canvases into Skia calls on a GL framebuffer. Paint
 * collects the commands, looks up the surface for its target and passes each command to Draw,
 * which sends it on by kind. One SKPaint serves them all, so a step that changes its smoothing or
 * blending has to put it back. Text, paths and surfaces come from caches that make them on first
 * use. A GL context has to be current before the constructor runs.
 */
using Lumenfold.Desktop.Drawing;
using Lumenfold.Desktop.Windowing;
using SkiaSharp;

namespace Lumenfold.Desktop.Interface;

/// <summary>Draws the canvases' commands with Skia, on the window's GL context.</summary>
internal sealed class SkiaPainter : IInterfacePainter, IDisposable
{
    private const uint GlRgba8 = 0x8058;

    /// <summary>How far the baseline lies below the middle of a line: half the height of a capital.</summary>
    private const float BaselineDrop = 0.364f;

    /// <summary>How wide a plate's smoothed border is: a few pixels even in a small window.</summary>
    private const float Rim = 6;

    /// <summary>
    /// The shorter side must exceed this plus four radii. The two caps of FillPlate take four radii
    /// and two rims, so they cannot meet.
    /// </summary>
    private const float SmallestPlate = 100;

    private readonly List<DrawCommand> commands = [];
    private readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
    private readonly GRGlInterface gl = GRGlInterface.Create(GlContext.GetProcAddress) ?? throw GlContext.Unavailable();
    private readonly GRContext context;
    private readonly NativeCache<(string Line, TextStyle Style), SKTextBlob> lines;
    private readonly NativeCache<string, SKPath> paths = new(ParsePath);
    private readonly NativeCache<(uint Framebuffer, int Width, int Height), SKSurface> surfaces;

    public SkiaPainter(SkiaFonts fonts)
    {
        context = GRContext.CreateGl(gl) ?? throw GlContext.Unavailable();
        lines = new(key => fonts.Set(key.Line, key.Style));
        surfaces = new(key => WrapFramebuffer(key.Framebuffer, key.Width, key.Height));
    }

    public bool HasContent(Camera? camera) => Host.Canvases.HasContent(camera);

    public void Paint(Camera? camera, in PaintTarget target)
    {
        commands.Clear();
        Host.Canvases.Draw(camera, commands);
        if (commands.Count == 0)
            return;

        // GL calls made outside Skia change state that it believes it knows, so it has to forget
        // that state before it draws.
        context.ResetContext();
        if (surfaces[(target.Framebuffer, target.Width, target.Height)]?.Canvas is not { } canvas)
            return;

        var scale = Matrix3x2.CreateScale(target.Scale);
        foreach (var command in commands)
        {
            var matrix = command.ToScreen * scale;
            canvas.Save();
            // The clip is in screen units, so it is set before the command's own matrix and takes
            // only the target's scale. Restore undoes both.
            canvas.ClipRect(ToSkia(command.Clip.Transformed(scale)));
            // Matrix3x2 multiplies row vectors and Skia column vectors, so the matrix goes in
            // transposed, with the translation M31, M32 in the third column.
            canvas.SetMatrix(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
            Draw(canvas, command);
            canvas.Restore();
        }

        context.Flush();
    }

    public void Dispose()
    {
        // The context goes after all that was made on it, and the GL interface last.
        foreach (var part in (IDisposable[])[lines, paths, surfaces, paint, context, gl])
            part.Dispose();
    }

    private static SKRect ToSkia(Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>
    /// Empty data gives null, which the cache keeps too, and DrawSprite then skips that path.
    /// </summary>
    private static SKPath? ParsePath(string data)
    {
        var path = data.Length > 0 ? SKPath.ParseSvgPathData(data) : null;
        path?.FillType = SKPathFillType.EvenOdd;
        return path;
    }

    private void Draw(SKCanvas canvas, in DrawCommand command)
    {
        var area = command.Area;
        paint.ColorF = new SKColorF(command.Color.R, command.Color.G, command.Color.B, command.Color.A);
        SetPen(command.Outline, SKStrokeJoin.Miter);
        switch (command.Kind)
        {
            case DrawKind.Shape:
                DrawShape(canvas, command);
                break;

            case DrawKind.Sprite:
                DrawSprite(canvas, command.Sprite!, area);
                break;

            // A line without a blob draws nothing. At size 20 the baseline lies 7.28 below the
            // area's middle.
            case DrawKind.Text when lines[(command.Text!, command.Style)] is { } line:
                canvas.DrawText(line, area.X, area.Center.Y + command.Style.Size * BaselineDrop, paint);
                break;
        }
    }

    private void DrawShape(SKCanvas canvas, in DrawCommand shape)
    {
        // A stroke straddles its path, so the box shrinks by half the outline to keep it inside
        // the area. With an outline of 4 and a corner radius of 10, the box moves in by 2 and its
        // radius is 8.
        float inset = shape.Outline / 2;
        var box = SKRect.Inflate(ToSkia(shape.Area), -inset, -inset);
        float radius = Math.Clamp(shape.CornerRadius - inset, 0, MathF.Max(0, MathF.Min(box.Width, box.Height) / 2));

        // A plain upright box snaps to the pixels, which is crisper.
        if (shape is { CornerRadius: 0, Outline: 0, ToScreen: { M12: 0, M21: 0 } })
            FillCrisply(canvas, box);
        else if (shape is { Outline: 0, Color.A: >= 1 } && MathF.Min(box.Width, box.Height) > SmallestPlate + 4 * radius)
            FillPlate(canvas, box, radius);
        else if (shape.CornerRadius == 0)
            canvas.DrawRect(box, paint);
        else
            canvas.DrawRoundRect(box, radius, radius, paint);
    }

    /// <summary>Smoothing and blending cost software GL several times as much as filling, so they are kept to the rim.</summary>
    private void FillPlate(SKCanvas canvas, SKRect box, float radius)
    {
        // With a radius of 10 each cap is 26 high. The pieces overlap, which only an opaque colour
        // hides.
        var (left, top, right, bottom, cap) = (box.Left, box.Top, box.Right, box.Bottom, 2 * radius + Rim);
        canvas.DrawRoundRect(new SKRect(left, top, right, top + cap), radius, radius, paint);
        canvas.DrawRoundRect(new SKRect(left, bottom - cap, right, bottom), radius, radius, paint);
        canvas.DrawRect(new SKRect(left, top + radius, left + Rim, bottom - radius), paint);
        canvas.DrawRect(new SKRect(right - Rim, top + radius, right, bottom - radius), paint);
        // The unsmoothed edges end up 3 inside the side strips and under the caps, where they do
        // not show.
        FillCrisply(canvas, SKRect.Inflate(box, -Rim / 2, -radius - Rim / 2));
    }

    /// <summary>
    /// An opaque colour replaces what is there without reading it; a translucent one still has to
    /// blend.
    /// </summary>
    private void FillCrisply(SKCanvas canvas, SKRect box)
    {
        (paint.IsAntialias, paint.BlendMode) = (false, paint.ColorF.Alpha < 1 ? SKBlendMode.SrcOver : SKBlendMode.Src);
        canvas.DrawRect(box, paint);
        (paint.IsAntialias, paint.BlendMode) = (true, SKBlendMode.SrcOver);
    }

    private void DrawSprite(SKCanvas canvas, Sprite sprite, Rect area)
    {
        canvas.Translate(area.X, area.Y);
        // Height alone sets the scale, so the sprite keeps its proportions whatever the area's
        // width. The pen width below is scaled with it.
        canvas.Scale(area.Height / Sprite.Height);
        if (paths[sprite.Filled] is { } filled)
            canvas.DrawPath(filled, paint);

        SetPen(sprite.PenWidth, SKStrokeJoin.Round);
        if (paths[sprite.Stroked] is { } stroked)
            canvas.DrawPath(stroked, paint);
    }

    /// <param name="width">0 to fill.</param>
    private void SetPen(float width, SKStrokeJoin join) =>
        (paint.IsStroke, paint.StrokeWidth, paint.StrokeJoin) = (width > 0, width, join);

    /// <summary>
    /// GL counts rows from the bottom, hence the origin. The format given to GL must agree with the
    /// colour type.
    /// </summary>
    private SKSurface? WrapFramebuffer(uint framebuffer, int width, int height)
    {
        using var target = new GRBackendRenderTarget(
            width, height, sampleCount: 0, stencilBits: 8, new GRGlFramebufferInfo(framebuffer, GlRgba8));
        return SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }
}
