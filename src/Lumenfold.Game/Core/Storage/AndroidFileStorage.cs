namespace Lumenfold;

/// <summary>Writes to the user folder, and reads from there before it turns to the application package.</summary>
public sealed class AndroidFileStorage : IFileStorage
{
    public string Type => "AndroidFileStorage";

    public bool Store(string filePath, string data) => Host.UserFolder.WriteText(filePath, data);

    public string? Retrieve(string filePath) => Host.UserFolder.ReadText(filePath) ?? Host.Package.ReadText(filePath);
}
