namespace Lumenfold;

/// <summary>The routes between levels: those of the campaign, of a showcase, or of a list made during play.</summary>
public sealed class LevelConnectionSheet
{
    private const int ExitsRoutedInChain = 3;

    public LevelConnectionSheet()
    {
    }

    /// <summary>A chain of levels that ends at the menu. It shares the transition zone of the sheet in force.</summary>
    public LevelConnectionSheet(bool tzone, IReadOnlyList<string>? levelIds)
    {
        if (levelIds is not { Count: > 0 })
            return;

        Chain(tzone, levelIds);
        TransitionZoneLevelId = GameManager.Instance.CurrentLevelConnectionSheet.TransitionZoneLevelId;
    }

    /// <summary>A chain of levels that ends at the menu.</summary>
    public LevelConnectionSheet(bool tzone, IReadOnlyList<LevelData>? levels)
    {
        if (levels is { Count: > 0 })
            Chain(tzone, [.. levels.Select(level => level.id)]);
    }

    /// <summary>The first level of a new game.</summary>
    public string NewLevelId { get; set; } = "2018-08-13-13-19-57-511-Tavik";

    /// <summary>Where an exit without a route leads.</summary>
    public string FallbackLevelId { get; set; } = "2017-01-05-18-16-52-675-Rennolbeck";

    public string TransitionZoneLevelId { get; set; } = "2018-08-17-00-03-41-936-Tavik";

    public List<LevelConnection> Connections { get; init; } = [];

    public bool GoBackToMenuInsteadOfFallbackLevel { get; set; }

    /// <summary>Makes the transition zone look its next level up in the campaign's sheet instead of this one.</summary>
    public bool IgnoreDuringNextLevelLookupInTzone { get; set; }

    /// <summary>The routes by level and exit id, as they were when first asked for.</summary>
    public Dictionary<string, OrderedDictionary<int, LevelConnection>> ConnectionDict => field ??= IndexConnections();

    public bool HasConnection(string? fromLevelId, int levelFinishTriggerId) =>
        !string.IsNullOrEmpty(fromLevelId)
        && ConnectionDict.GetValueOrDefault(fromLevelId)?.ContainsKey(levelFinishTriggerId) == true;

    /// <summary>The level that an exit leads to; empty when it leads back to the menu.</summary>
    /// <param name="tZoneOverride">Looks past the transition zone, to where the route ends.</param>
    public string GetTargetLevelId(string? fromLevelId, int levelFinishTriggerId, bool tZoneOverride = false)
    {
        if (string.IsNullOrEmpty(fromLevelId))
            return FallbackLevelId;

        // The zone has no routes of its own: it leads on to where the exit before it pointed.
        if (fromLevelId == TransitionZoneLevelId && GameManager.Instance is var game && game.PrevLevelId != fromLevelId)
            return GetTargetLevelId(game.PrevLevelId, game.PrevLevelFinishTriggerId, tZoneOverride: true);

        if (!ConnectionDict.TryGetValue(fromLevelId, out var routes))
            Log.Warning("No connections found for level {0}. Returning fallback level id.", fromLevelId);
        else if (!routes.TryGetValue(levelFinishTriggerId, out var route))
            Log.Error("No connection found for level exit trigger with id {0}", levelFinishTriggerId);
        else
            return route.InsertTransitionZone && !tZoneOverride ? TransitionZoneLevelId : route.ToLevelId;

        return GoBackToMenuInsteadOfFallbackLevel ? "" : FallbackLevelId;
    }

    /// <summary>The levels that a level's exits lead to, each once.</summary>
    public string[] GetAllConnectedLevelIds(string fromLevelId)
    {
        if (ConnectionDict.TryGetValue(fromLevelId, out var routes))
            return [.. routes.Values.Select(route => route.ToLevelId).Distinct()];

        Log.Warning("No connections found in ConnectionSheet for level with ID {0}", fromLevelId);
        return [];
    }

    /// <summary>The levels of type level that have a route, each once, in the order of the routes.</summary>
    public List<LevelData> GetLevels() =>
    [
        .. Connections.Select(route => route.FromLevelId).Distinct().Select(id => LevelDataHandler.GetLevelData(id))
            .OfType<LevelData>()
            .Where(level => level.type == LevelData.LevelType.level),
    ];

    private void Chain(bool tzone, IReadOnlyList<string> levelIds)
    {
        GoBackToMenuInsteadOfFallbackLevel = true;
        NewLevelId = levelIds[0];
        foreach (var (from, to) in levelIds.Zip(levelIds.Skip(1)))
        {
            for (int exitId = 0; exitId < ExitsRoutedInChain; exitId++)
                Connections.Add(new LevelConnection(from, to, exitId, tzone));
        }
    }

    private Dictionary<string, OrderedDictionary<int, LevelConnection>> IndexConnections()
    {
        Dictionary<string, OrderedDictionary<int, LevelConnection>> table = [];
        foreach (var connection in Connections)
        {
            table.TryAdd(connection.FromLevelId, []);
            if (!table[connection.FromLevelId].TryAdd(connection.LevelFinishTriggerId, connection))
                Log.Error("Cannot have multiple connections with the same ID!");
        }

        return table;
    }
}
