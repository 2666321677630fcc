namespace Lumenfold;

/// <summary>Where records are kept. A provider holds no state, so one serves every thread.</summary>
public interface IFileStorage
{
    /// <summary>The provider's name, for the log.</summary>
    string Type { get; }

    /// <returns>Whether the file now holds the text. A failure is logged, and leaves the old file whole.</returns>
    bool Store(string filePath, string data);

    /// <summary>A file's text, or that there is none, or why the file that is there cannot be read.</summary>
    /// <param name="maxBytes">The most that a file of its kind may hold.</param>
    FileRead Retrieve(string filePath, long maxBytes);
}
