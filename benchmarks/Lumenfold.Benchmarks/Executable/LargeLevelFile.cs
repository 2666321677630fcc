using System.Text.Json.Nodes;

namespace Lumenfold.Benchmarks;

/// <summary>
/// A campaign level as a player's big level might be: Undertow, with copies of its scenery laid far off its route. It is
/// written over the first level of a new game.
/// </summary>
internal static class LargeLevelFile
{
    public const string ShadowedLevel = "first-light";

    /// <summary>Ground, spikes and the decorations; exits, checkpoints, pickups and triggers are not copied.</summary>
    private static readonly HashSet<int> Scenery =
        [(int)BlockType.Ground, (int)BlockType.Spike, (int)BlockType.Crystal, (int)BlockType.Star, (int)BlockType.Tree,
            (int)BlockType.Flowers, (int)BlockType.Cascade];

    /// <summary>Where the file goes in a user folder, in which it hides the packaged level.</summary>
    public static string PathInUserFolder => $"Lumenfold/Data/LevelData/{ShadowedLevel}.json";

    /// <returns>The text of the level file, and the number of blocks in it.</returns>
    public static (string Text, int Blocks) Make(int copies)
    {
        var level = JsonNode.Parse(File.ReadAllText(Repository.PathOf("content/Data/LevelData/undertow.json")))!.AsObject();
        level["id"] = ShadowedLevel;
        var blocks = level["serializedLevelObjects"]!.AsArray();
        var originals = blocks.Select(block => block!.AsObject()).ToList();
        int width = originals.Max(block => (int)block["x"]!) - originals.Min(block => (int)block["x"]!) + 40;
        foreach (var scenery in originals.Where(block => Scenery.Contains((int)block["typeId"]!)).ToList())
        {
            for (int copy = 1; copy <= copies; copy++)
            {
                var block = scenery.DeepClone().AsObject();
                block["x"] = (int)scenery["x"]! + copy * width;
                blocks.Add(block);
            }
        }

        return (level.ToJsonString(), blocks.Count);
    }
}
