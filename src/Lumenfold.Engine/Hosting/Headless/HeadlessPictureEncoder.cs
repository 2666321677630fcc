using System.Text;

namespace Lumenfold.Engine.Hosting.Headless;

/// <summary>Writes what a picture would have been: "PNG 1280x720", or "GIF 320x180, 30 frames".</summary>
public sealed class HeadlessPictureEncoder : IPictureEncoder
{
    public void WritePng(Picture picture, Stream stream) =>
        stream.Write(Encoding.UTF8.GetBytes($"PNG {picture.Width}x{picture.Height}"));

    public void WriteGif(IReadOnlyList<Picture> frames, float framesPerSecond, Stream stream, Action<float> progress)
    {
        stream.Write(Encoding.UTF8.GetBytes($"GIF {frames[0].Width}x{frames[0].Height}, {frames.Count} frames"));
        progress(1);
    }
}
