/*
 * Writes pictures to a stream as a PNG or as a looping GIF. Both wrap the picture's pixels as an
 * ImageSharp image first. For a GIF the frames are gathered into one animation, and a quantizer
 * that counts the encoder's requests reports progress while it is saved.
 */
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.Formats.Gif;
using SixLabors.ImageSharp.Formats.Png;
using SixLabors.ImageSharp.PixelFormats;
using SixLabors.ImageSharp.Processing.Processors.Quantization;

namespace Lumenfold.Desktop;

internal sealed class PictureEncoder : IPictureEncoder
{
    public void WritePng(Picture picture, Stream stream)
    {
        using var image = Wrap(picture);
        image.SaveAsPng(stream, new PngEncoder { ColorType = PngColorType.Rgb });
    }

    /// <summary>
    /// Needs at least one frame, and the first sets the size of the animation. A repeat count of 0
    /// loops for ever.
    /// </summary>
    public void WriteGif(IReadOnlyList<Picture> frames, float framesPerSecond, Stream stream, Action<float> progress)
    {
        using var animation = new Image<Rgba32>(frames[0].Width, frames[0].Height);
        animation.Metadata.GetGifMetadata().RepeatCount = 0;
        for (int i = 0; i < frames.Count; i++)
        {
            // Delays are whole hundredths of a second. Rounding each frame's end keeps the pace over the whole loop.
            using var frame = Wrap(frames[i]);
            // At 30 frames a second the ends 3.33, 6.67 and 10 round to 3, 7 and 10, giving delays
            // of 3, 4 and 3.
            animation.Frames.AddFrame(frame.Frames.RootFrame).Metadata.GetGifMetadata().FrameDelay =
                (int)(MathF.Round((i + 1) * 100 / framesPerSecond) - MathF.Round(i * 100 / framesPerSecond));
        }

        // A new image starts with a blank frame, which can go only once there are others, as an
        // image cannot be empty.
        animation.Frames.RemoveFrame(0);
        int done = 0;
        animation.SaveAsGif(stream, new GifEncoder
        {
            ColorTableMode = GifColorTableMode.Local,
            Quantizer = new ReportingQuantizer(() => progress(Maths.Clamp01((float)done++ / frames.Count))),
        });
        progress(1);
    }

    /// <summary>
    /// No pixels are copied, so the picture must not change while the image is in use.
    /// </summary>
    private static Image<Rgba32> Wrap(Picture picture) =>
        SixLabors.ImageSharp.Image.WrapMemory<Rgba32>(picture.Pixels, picture.Width, picture.Height);

    /// <summary>The encoder has no progress of its own, but asks for a quantizer as it comes to each frame.</summary>
    private sealed class ReportingQuantizer(Action onFrame) : IQuantizer
    {
        // Flat colours need no dithering, and compress far better without.
        private readonly OctreeQuantizer inner = new(new QuantizerOptions { Dither = null });

        public QuantizerOptions Options => inner.Options;

        /// <summary>
        /// Goes through the other overload, so that a request is counted once whichever way it
        /// comes.
        /// </summary>
        public IQuantizer<TPixel> CreatePixelSpecificQuantizer<TPixel>(Configuration configuration)
            where TPixel : unmanaged, IPixel<TPixel> =>
            CreatePixelSpecificQuantizer<TPixel>(configuration, Options);

        public IQuantizer<TPixel> CreatePixelSpecificQuantizer<TPixel>(Configuration configuration, QuantizerOptions options)
            where TPixel : unmanaged, IPixel<TPixel>
        {
            onFrame();
            return inner.CreatePixelSpecificQuantizer<TPixel>(configuration, options);
        }
    }
}
