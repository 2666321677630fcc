namespace Lumenfold;

/// <summary>Writes to the user folder, and reads from there before it turns to the application package.</summary>
public sealed class AndroidFileStorage : IFileStorage
{
    public string Type => "AndroidFileStorage";

    public bool Store(string filePath, string data) => Host.UserFolder.WriteText(filePath, data);

    public FileRead Retrieve(string filePath, long maxBytes) =>
        Host.UserFolder.Read(filePath, maxBytes) is { IsMissing: false } read ? read : Host.Package.Read(filePath, maxBytes);
}
