namespace Lumenfold.Window.Tests;

/// <summary>
/// Follows a figure that plays alone, by its colour, where it stands among the ground's tops. The camera follows the
/// figure, so only its place among the blocks tells a step.
/// </summary>
internal sealed class FigureWatch(GameProcess game, Color figure, Color ground)
{
    /// <summary>Captures in a row that agree before the figure counts as standing still.</summary>
    private const int StillCaptures = 5;

    /// <summary>How far, in pixels, the figure may seem to move while it stands: it squashes on the beat. A step is 90.</summary>
    private const float Steadiness = 4;

    /// <summary>Waits until the figure stands still, and answers where, relative to the middle of the ground.</summary>
    /// <param name="away">Waits, instead, until it stands still this far from there, having stepped.</param>
    public Vector2 WaitUntilStill(Vector2? from = null, float away = 0)
    {
        List<Vector2> places = [];
        game.WaitUntil(
            () =>
            {
                if (Place(game.Screen.Capture()) is not { } place)
                {
                    places.Clear();
                    return false;
                }

                places.Add(place);
                return places.Count >= StillCaptures
                    && places.TakeLast(StillCaptures).All(other => Vector2.Distance(other, place) <= Steadiness)
                    && Vector2.Distance(place, from ?? place) >= away;
            },
            from is null ? "the figure to stand still" : $"the figure to step away from {from}, and stand still");
        return places[^1];
    }

    private Vector2? Place(Picture picture)
    {
        var body = picture.Find(figure, tolerance: 0.08f);
        var tops = picture.Find(ground);
        return body.Count < 50 || tops.Count < 500 ? null : Centre(body) - Centre(tops);

        static Vector2 Centre(List<Vector2> points) => points.Aggregate(Vector2.Add) / points.Count;
    }
}
