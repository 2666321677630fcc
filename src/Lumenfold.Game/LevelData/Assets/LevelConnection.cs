namespace Lumenfold;

/// <summary>The route from one exit of a level to another level.</summary>
/// <param name="LevelFinishTriggerId">The id that the exit block holds.</param>
/// <param name="InsertTransitionZone">The route leads through the transition zone first.</param>
public sealed record LevelConnection(
    string FromLevelId, string ToLevelId, int LevelFinishTriggerId = 0, bool InsertTransitionZone = false);
