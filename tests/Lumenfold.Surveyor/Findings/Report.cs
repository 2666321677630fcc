/*
 * Puts a Survey into lines of text for a reader: the level's size, its routes, the deaths to
 * expect, the cost of each pickup and the illusion steps. The lines are produced lazily, so the
 * search for a route without illusions runs only when the reader gets that far.
 */
namespace Lumenfold.Surveyor;

/// <summary>A survey in words.</summary>
internal static class Report
{
    public static IEnumerable<string> Of(Survey survey)
    {
        var (level, finder) = (survey.Level, survey.Finder);
        yield return $"{level.name}: {level.serializedLevelObjects.Count} blocks, a cycle of {finder.Board.Period} beats, "
            + $"{finder.Situations.Count} situations, {survey.Checkpoints.Count} checkpoints";

        foreach (var (title, route) in new[] { ("shortest", survey.Shortest), ("all pickups", survey.Complete) })
        {
            // A route that does not exist is passed over without a line.
            if (route is null)
                continue;

            yield return $"{title}: {route.Steps} steps ({string.Join(" + ", route.Legs)}) in {route.Turns.Count} beats; "
                + $"{route.Waits} waits, {route.Count(Happenings.Throw)} throws, {route.Count(Happenings.Drop)} drops, "
                + $"{route.Count(Happenings.Illusion)} illusion steps, {route.MarkerSteps} on markers, "
                + $"{route.Count(Happenings.Tight)} that cannot be pressed early";
            yield return $"  {route}";
        }

        double[] deaths = survey.ExpectedDeaths;
        // The total is rounded from the exact sum, so it can differ from its parts: two of 0.004
        // show as 0.00 + 0.00, and their sum as 0.01.
        yield return $"{Rounded(deaths.Sum())} deaths ({string.Join(" + ", deaths.Select(Rounded))}) "
            + "to expect when one press in five is missed";

        foreach (var (cell, steps) in survey.Detours)
            yield return $"pickup {Survey.Name(cell)}: " + (steps is null ? "cannot be brought home" : $"{steps} steps more");

        // Ends the report here, since a comparison without illusion steps would tell nothing new.
        if (survey.Illusions.Count == 0)
            yield break;

        yield return "illusion steps: " + string.Join(' ', survey.Illusions.Select(step => Survey.Name(step.Near)));
        var plain = finder.Shortest(avoiding: Happenings.Illusion);
        yield return "without them: " + (plain is null ? "no way" : $"{plain.Steps} steps");
    }

    /// <summary>
    /// A value below zero is shown as 0.00.
    /// </summary>
    private static string Rounded(double number) => NumberText.Format("{0:0.00}", Math.Max(0, number));
}
