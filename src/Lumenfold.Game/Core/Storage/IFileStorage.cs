namespace Lumenfold;

/// <summary>Where records are kept. A provider holds no state, so one serves every thread.</summary>
public interface IFileStorage
{
    /// <summary>The provider's name, for the log.</summary>
    string Type { get; }

    /// <returns>Whether the file now holds the text. A failure is logged, and leaves the old file whole.</returns>
    bool Store(string filePath, string data);

    /// <summary>A file's text; null when there is no such file.</summary>
    /// <exception cref="IOException">The file is there, but cannot be read.</exception>
    string? Retrieve(string filePath);
}
