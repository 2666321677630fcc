namespace Lumenfold.Engine.Storage;

/// <summary>The application package: the read-only files that ship with the game.</summary>
public sealed class ContentPackage(string root) : Folder(root)
{
    /// <summary>The package beside the executable, whatever the working directory.</summary>
    public static ContentPackage Shipped { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>The text of a file that the game cannot do without.</summary>
    public string RequireText(string path) =>
        ReadText(path) ?? throw new FileNotFoundException($"The game's data lacks {path}.", path);
}
