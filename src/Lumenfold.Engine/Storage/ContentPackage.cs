namespace Lumenfold.Engine.Storage;

/// <summary>The application package: the read-only files that ship with the game.</summary>
public sealed class ContentPackage(string root) : Folder(root)
{
    /// <summary>More than any file that the game ships with; the package is the game's own, and read as it is.</summary>
    public const long MaxFileBytes = 256L << 20;

    /// <summary>The package beside the executable, whatever the working directory.</summary>
    public static ContentPackage Shipped { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <inheritdoc cref="Folder.ReadText(string, long)"/>
    public string? ReadText(string path) => ReadText(path, MaxFileBytes);

    /// <summary>The text of a file that the game cannot do without.</summary>
    public string RequireText(string path) =>
        ReadText(path) ?? throw new FileNotFoundException($"The game's data lacks {path}.", path);
}
