/*
 * Turns a Survey into complaints, one line for each broken rule and none for a sound level. Broken
 * joins four groups of rules, each built from Unless, for a yes-or-no rule, and List, for a rule
 * that names places. Levels of any type other than LevelType.level answer only to Unfairness.
 */
namespace Lumenfold.Surveyor;

/// <summary>What the campaign asks of its levels. Each rule that is broken yields a line for the designer.</summary>
internal static class HouseRules
{
    private const string FirstLevelId = "first-light";
    private const int FewestSteps = 60;
    private const int LongestLeg = 27;

    public static IEnumerable<string> Broken(Survey survey) => survey.Level.type == LevelData.LevelType.level
        ? [.. Unfairness(survey), .. InPlainSight(survey), .. Settings(survey.Level), .. Pacing(survey)]
        : Unfairness(survey);

    /// <summary>
    /// Without a complete route there is just one line, and the other checks are skipped: either no
    /// exit is reachable, or one is but not with every pickup. The last rule searches anew for a
    /// route that avoids crumbling ground.
    /// </summary>
    private static IEnumerable<string> Unfairness(Survey survey) => survey.Complete is null
        ? [survey.Shortest is null ? "no exit can be reached" : "no route brings every pickup home"]
        :
        [
            .. List("stranded for good on", survey.StrandingPlaces.Select(Survey.Name)),
            .. List("not safe to come back to", survey.UnsafeRespawns.Select(Survey.Name)),
            .. List("hidden from the camera", survey.HiddenPlaces.Select(Survey.Name)),
            .. List("seems one step, and is not", survey.Lures.Select(Survey.Name)),
            .. List("unintended illusion steps", survey.UnintendedIllusions.Select(Survey.Name)),
            .. Unless(survey.Finder.Shortest(avoiding: Happenings.Crumble) is not null, "it needs crumbling ground"),
        ];

    /// <summary>
    /// The rules that keep the figure in view on a level's routes, and warn it of a floor that leaves: a part of
    /// <see cref="Broken"/>. A hub's portals stand on every side of it, and are left out.
    /// </summary>
    private static IEnumerable<string> InPlainSight(Survey survey) =>
    [
        .. List("the figure is not seen whole on", survey.CoveredFigures.Select(
            covered => $"{Survey.Name(covered.Floor)} ({covered.Type} {Survey.Name(covered.Cover)})")),
        .. List("leaves without a warning under the figure", survey.SuddenFloors.Select(Survey.Name)),
    ];

    private static IEnumerable<string> Settings(LevelData level)
    {
        var blocks = level.serializedLevelObjects;
        // Exit blocks that share a cell count as one exit.
        var exits = blocks.Where(block => block.Type == BlockType.Exit).DistinctBy(block => block.Cell).ToList();
        string flag = GameplayFlag.Beaten(level.id);
        // The list pattern matches exactly one exit cell with data "0"; its flag block must be in
        // the cell directly above.
        bool setsFlag = exits is [{ data: "0" } exit]
            && blocks.Exists(block => (block.Type, block.data, block.Cell) == (BlockType.SetFlag, flag, exit.Cell + Vector3.Up));
        return
        [
            .. Unless(level.name != level.id, "it needs a name"),
            .. Unless(level.overrideCameraSize, "it needs a camera-size"),
            .. Unless(setsFlag, $"it needs one exit, id 0, with set-flag {flag} above it"),
        ];
    }

    /// <summary>
    /// Measures the shortest route, and says nothing when there is none. Checkpoints split a route
    /// into legs, so with 3 of them a route through all has 4 legs, and one with 3 has missed a
    /// checkpoint. The limits themselves pass: 60 steps in all, or 27 in a leg. A detour of 0 steps
    /// is a complaint, while a null one, for a pickup that cannot be brought home, is not.
    /// </summary>
    private static IEnumerable<string> Pacing(Survey survey) => survey.Shortest is not { } route ? [] :
    [
        .. Unless(route.Steps >= FewestSteps || survey.Level.id == FirstLevelId, $"fewer than {FewestSteps} steps"),
        .. Unless(route.Legs.Max() <= LongestLeg, $"more than {LongestLeg} steps without a checkpoint"),
        .. Unless(route.Legs.Count > survey.Checkpoints.Count, "a shortcut passes a checkpoint by"),
        .. Unless(survey.Level.numberOfPickups is >= 3 and <= 5, "it needs three to five pickups"),
        .. List("no detour to", from pickup in survey.Detours where pickup.Steps == 0 select Survey.Name(pickup.Cell)),
    ];

    private static IEnumerable<string> Unless(bool holds, string complaint) => holds ? [] : [complaint];

    /// <summary>
    /// Names the first 12 places at most; with no places there is no line.
    /// </summary>
    private static IEnumerable<string> List(string complaint, IEnumerable<string> places) =>
        places.Take(12).ToList() is { Count: > 0 } some ? [$"{complaint}: {string.Join(' ', some)}"] : [];
}
