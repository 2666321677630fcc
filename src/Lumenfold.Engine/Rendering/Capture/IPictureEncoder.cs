namespace Lumenfold.Engine.Rendering;

/// <summary>Writes pictures in the common file formats. Any thread may call it.</summary>
public interface IPictureEncoder
{
    /// <summary>Writes the picture to the stream, which the caller closes.</summary>
    void WritePng(Picture picture, Stream stream);

    /// <summary>Writes frames of one size as an endless loop, and reports the share done as it goes.</summary>
    void WriteGif(IReadOnlyList<Picture> frames, float framesPerSecond, Stream stream, Action<float> progress);
}
