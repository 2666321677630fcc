/*
 * Checks the GIF that PictureEncoder writes by reading it back with ImageSharp: three frames of
 * one colour each must return in order, with their total time kept and the reported progress
 * rising to 1.
 */
using Lumenfold.Desktop;
using SixLabors.ImageSharp.PixelFormats;
using Image = SixLabors.ImageSharp.Image;
using Metadata = SixLabors.ImageSharp.MetadataExtensions;

namespace Lumenfold.Window.Tests;

public sealed class PictureEncoderTests
{
    [Fact]
    public void A_gif_keeps_its_frames_and_their_pace_and_reports_its_progress()
    {
        Picture[] frames = [.. Enumerable.Range(0, 3).Select(PrimaryColour)];
        List<float> progress = [];
        using var file = new MemoryStream();

        new PictureEncoder().WriteGif(frames, framesPerSecond: 15, file, progress.Add);

        using var gif = Image.Load<Rgba32>(file.ToArray());
        var read = gif.Frames.AsEnumerable<SixLabors.ImageSharp.ImageFrame<Rgba32>>().ToList();
        Assert.Equal([new(255, 0, 0), new(0, 255, 0), new(0, 0, 255)], read.Select(frame => frame[1, 1]));
        // GIF delays are whole hundredths of a second. Three frames at 15 per second last 20 of
        // them, but 100 / 15 is no whole number, so only the sum can be exact.
        Assert.Equal(20, read.Sum(frame => Metadata.GetGifMetadata(frame.Metadata).FrameDelay));
        Assert.Equal(progress.Order(), progress);
        Assert.Contains(progress, share => share is > 0 and < 1);
        Assert.Equal(1, progress[^1]);
    }

    private static Picture PrimaryColour(int channel)
    {
        var picture = new Picture(4, 2);
        for (int i = 0; i < picture.Pixels.Length; i += 4)
            picture.Pixels[i + channel] = picture.Pixels[i + 3] = byte.MaxValue;

        return picture;
    }
}
