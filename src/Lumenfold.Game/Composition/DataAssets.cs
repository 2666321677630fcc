namespace Lumenfold;

/// <summary>Turns the package's sheets, tags, flags and track list into assets.</summary>
public static class DataAssets
{
    /// <summary>A sheet's resource path is this, a slash, and its file's name without the extension.</summary>
    public const string SheetFolder = "Data/Sheets";

    public static void Register()
    {
        foreach (string file in Host.Package.List(SheetFolder, "*.json"))
            Register<LevelConnectionSheet>(Path.ChangeExtension(file, null));

        Register<GameFlagsAsset>("Data/GameFlags");
        Register<MusicTrackDataContainer>(MusicTrackDataContainer.ResourcePath);
        RegisterTags();
    }

    private static void Register<T>(string path)
        where T : class =>
        Host.Assets.Add(path, Host.Package.Read<T>(path + ".json"));

    private static void RegisterTags()
    {
        var file = Host.Package.Read<TagFile>("Data/LevelTags.json");
        Host.Assets.Add("Data/LevelDataTags", new LevelDataTagsAsset(file.Tags));
        var storage = Host.Assets.Add("Data/LevelTagStorage", new LevelTagStorageAsset());
        foreach (var (levelId, tags) in file.Levels)
        {
            foreach (string tag in tags)
                storage.SetTag(levelId, tag, true);
        }
    }

    private sealed record TagFile(string[] Tags, OrderedDictionary<string, string[]> Levels);
}
