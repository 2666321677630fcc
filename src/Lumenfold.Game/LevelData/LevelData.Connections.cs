namespace Lumenfold;

public sealed partial class LevelData
{
    /// <summary>The sheet that routes exits; null when levels use their own lists.</summary>
    private static LevelConnectionSheet? RoutingSheet =>
        GameManager.Instance is { UseLevelConnectionSystem: true } game ? game.CurrentLevelConnectionSheet : null;

    /// <summary>The level behind the exit at a position, when no connection sheet is in use.</summary>
    public string GetTargetSceneId(Vector3 exitPosition) =>
        connectedLevels.ElementAtOrDefault(levelExits.FindIndex(exit => exit.IsAt(exitPosition))) ?? "no connection found";

    /// <summary>Whether one of the exits leads on to a level, however many levels lie between.</summary>
    /// <param name="anchor">That exit's position, or else the level's own anchor.</param>
    public bool ConnectsToLevel(string targetSceneId, out Vector3 anchor)
    {
        foreach (var (levelId, position) in Exits())
        {
            if (LevelDataHandler.GetLevelData(levelId)?.ConnectsToLevelRecursive(targetSceneId, []) == true)
            {
                anchor = position;
                return true;
            }
        }

        anchor = anchorPoint;
        return false;
    }

    /// <summary>Whether a level lies on the chain from this one. The chain takes each level's first route, and no hubs.</summary>
    public bool ConnectsToLevelRecursive(string targetSceneId, List<string> alreadyVisitedScenes)
    {
        if (alreadyVisitedScenes.Contains(id))
            return false;

        alreadyVisitedScenes.Add(id);
        if (id == targetSceneId)
            return true;

        var onward = RoutingSheet?.Connections.Where(route => route.FromLevelId == id).Select(route => route.ToLevelId);
        var next = (onward ?? connectedLevels)
            .Where(levelId => !alreadyVisitedScenes.Contains(levelId))
            .Select(LevelDataHandler.GetLevelData)
            .FirstOrDefault(level => level?.type != LevelType.hub);
        return next is not null && next.ConnectsToLevelRecursive(targetSceneId, alreadyVisitedScenes);
    }

    // A list, not a sequence: enumerating tuples through an interface would be compiled at the first load that asks.
    private List<(string LevelId, Vector3 Position)> Exits()
    {
        if (RoutingSheet is not { } sheet)
            return [.. connectedLevels.Zip(levelExits)];

        List<(string, Vector3)> exits = [];
        foreach (var route in sheet.ConnectionDict.GetValueOrDefault(id)?.Values.AsEnumerable() ?? [])
        {
            if (serializedLevelObjects.Find(block => IsExit(block, route.LevelFinishTriggerId)) is { } exit)
                exits.Add((route.ToLevelId, exit.GetPosition()));
        }

        return exits;

        static bool IsExit(SerializedLevelObject block, int exitId) =>
            block.Type == BlockType.Exit && NumberText.TryRead(block.data, out int stored) && stored == exitId;
    }
}
