namespace Lumenfold.Engine.Storage;

/// <summary>What reading a file came to: its text, no file at all, or a file that is there but cannot be read, and why.</summary>
public readonly record struct FileRead
{
    /// <summary>The file's whole text, when it was read.</summary>
    public string? Text { get; private init; }

    /// <summary>Why the file that is there could not be read; null when it was read, or is missing.</summary>
    public string? Unreadable { get; private init; }

    /// <summary>Nothing is there, or a link leads to nothing: a file that a write may create.</summary>
    public bool IsMissing => Text is null && Unreadable is null;

    public static FileRead Missing => default;

    public static FileRead Of(string text) => new() { Text = text };

    public static FileRead Failed(string reason) => new() { Unreadable = reason };

    /// <summary>The text; null when the file is missing.</summary>
    /// <exception cref="IOException">The file is there, but cannot be read.</exception>
    public string? TextOrNull() => Unreadable is { } reason ? throw new IOException(reason) : Text;
}
