/*
 * Serves HeadlessHost's platform as its graphics, keeping no state between calls.
 */
namespace Lumenfold.Engine.Hosting.Headless;

/// <summary>Draws nothing, and captures white.</summary>
public sealed class HeadlessGraphics : IGraphics
{
    public void Draw(RenderWorld world) { }

    /// <summary>
    /// Overwrites the caller's whole pixel buffer with 255.
    /// </summary>
    public void Capture(Picture picture) => picture.Pixels.AsSpan().Fill(byte.MaxValue);
}
