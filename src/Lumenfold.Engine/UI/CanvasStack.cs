namespace Lumenfold.Engine.UI;

/// <summary>The enabled canvases, in the order they cover each other: by camera, then by space, then by sorting order.</summary>
public sealed class CanvasStack
{
    private readonly List<Canvas> canvases = [];

    /// <summary>The canvases that show now, from back to front.</summary>
    public IEnumerable<Canvas> Shown => Sorted().Where(canvas => canvas.IsShown);

    /// <summary>Whether any canvas lies over a camera's picture or, without a camera, in front of them all.</summary>
    public bool HasContent(Camera? camera)
    {
        foreach (var canvas in canvases)
        {
            if (canvas.IsShown && canvas.ShownBy == camera)
                return true;
        }

        return false;
    }

    /// <summary>Appends what there is to draw over a camera's picture or, without a camera, in front of them all.</summary>
    public void Draw(Camera? camera, List<DrawCommand> commands)
    {
        foreach (var canvas in Sorted())
        {
            if (!canvas.IsShown || canvas.ShownBy != camera)
                continue;

            foreach (var placement in canvas.Place())
                VisibleGraphic(placement)?.Draw(placement, commands);
        }
    }

    /// <summary>The graphics of a canvas that are on screen, each with what it draws.</summary>
    public List<(Graphic Graphic, List<DrawCommand> Commands)> Inspect(Canvas canvas)
    {
        List<(Graphic, List<DrawCommand>)> found = [];
        foreach (var placement in canvas.Place())
        {
            if (VisibleGraphic(placement) is not { } graphic)
                continue;

            List<DrawCommand> commands = [];
            graphic.Draw(placement, commands);
            found.Add((graphic, commands));
        }

        return found;
    }

    internal void Add(Canvas canvas) => canvases.Add(canvas);

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>The frontmost element under a point that the pointer can do something with.</summary>
    internal SceneObject? Pick(Vector2 screenPoint)
    {
        var sorted = Sorted();
        for (int i = sorted.Count - 1; i >= 0; i--)
        {
            if (!sorted[i].IsShown)
                continue;

            var placements = sorted[i].Place();
            for (int k = placements.Count - 1; k >= 0; k--)
            {
                if (placements[k].Covers(screenPoint) && AnswersPointer(placements[k].Element.Object))
                    return placements[k].Element.Object;
            }
        }

        return null;
    }

    private static bool AnswersPointer(SceneObject element) => element.Get<Selectable>() is { } control
        ? control.IsUsable
        : (element.Get<ScrollView>() is not null || element.Get<IDragListener>() is not null) && CanvasGroup.Allows(element);

    private static Graphic? VisibleGraphic(in Placement placement) =>
        placement.Element.Object.Get<Graphic>() is { Enabled: true } graphic
        && graphic.ColorIn(placement).A > 0
        && !placement.ScreenArea.Intersect(placement.Clip).IsEmpty
            ? graphic
            : null;

    private static (float, bool, int) Rank(Canvas canvas) =>
        (canvas.ShownBy?.Depth ?? float.MaxValue, canvas.Space != CanvasSpace.World, canvas.SortingOrder);

    // An insertion sort: it keeps equals in the order they were enabled, and the list is nearly always in order already.
    private List<Canvas> Sorted()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            for (int k = i; k > 0 && Rank(canvases[k - 1]).CompareTo(Rank(canvases[k])) > 0; k--)
                (canvases[k - 1], canvases[k]) = (canvases[k], canvases[k - 1]);
        }

        return canvases;
    }
}
