using System.Text.Json;

namespace Lumenfold.LevelBuilder;

/// <summary>Keeps a folder of level files in step with a folder of sketches.</summary>
public sealed class LevelFiles(string sketchFolder, string levelFolder)
{
    private readonly ContentPackage sketches = new(sketchFolder);
    private readonly ContentPackage levels = new(levelFolder);

    /// <summary>The working copy that this program was built in.</summary>
    public static string RepositoryRoot
    {
        get
        {
            var root = new DirectoryInfo(AppContext.BaseDirectory);
            while (!File.Exists(Path.Combine(root.FullName, "Lumenfold.slnx")))
                root = root.Parent ?? throw new DirectoryNotFoundException("The level builder runs inside a working copy only.");

            return root.FullName;
        }
    }

    public static LevelFiles OfThisRepository() => new(
        Path.Combine(RepositoryRoot, "levels"), Path.Combine(RepositoryRoot, "content", LevelDataHandler.LevelDataFolderPath));

    /// <summary>The level files that are missing, differ from their sketches, or have none.</summary>
    public List<string> FindStale() => FindStale(BuildAll());

    /// <summary>Writes and deletes level files until none is stale. A faulty sketch stops it before anything changes.</summary>
    /// <returns>The files that changed.</returns>
    public List<string> Rebuild()
    {
        var built = BuildAll();
        var stale = FindStale(built);
        foreach (string file in stale)
        {
            string path = levels.Resolve(file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (built.TryGetValue(file, out string? text))
                File.WriteAllText(path, text);
            else
                File.Delete(path);
        }

        return stale;
    }

    /// <summary>A record's JSON with a line for each setting and each block, so that a change reads well in a diff.</summary>
    private static string LayOut(LevelData level)
    {
        using var document = JsonDocument.Parse(RecordJson.Write(level));
        var lines = document.RootElement.EnumerateObject().Select(entry => $"  \"{entry.Name}\": {LayOut(entry.Value)}");
        return $"{{\n{string.Join(",\n", lines)}\n}}\n";
    }

    private static string LayOut(JsonElement value) =>
        value.ValueKind == JsonValueKind.Array && value.EnumerateArray().Any(item => item.ValueKind == JsonValueKind.Object)
            ? $"[\n    {string.Join(",\n    ", value.EnumerateArray())}\n  ]"
            : value.GetRawText();

    private List<string> FindStale(Dictionary<string, string> built) =>
        [.. built.Keys.Union(levels.List("", "*.json")).Where(file => levels.ReadText(file) != built.GetValueOrDefault(file))];

    private Dictionary<string, string> BuildAll()
    {
        Dictionary<string, string> built = [];
        Dictionary<string, string> filesById = [];
        foreach (string file in sketches.List("", "*.sketch"))
        {
            var level = Sketch.Parse(sketches.RequireText(file), file);
            if (!filesById.TryAdd(level.id, file))
                throw new SketchException(file, $"the id {level.id} is taken by {filesById[level.id]}");

            built[Path.ChangeExtension(file, LevelData.FileExtension)] = LayOut(level);
        }

        return built;
    }
}
