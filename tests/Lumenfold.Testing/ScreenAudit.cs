/*
 * Inspects the draw commands of the shown canvases and reports label faults as sentences. Faults
 * passes each canvas outside the world to FaultsOf, which gathers its labels through TextsOf and
 * tests each alone, then against the later ones. Labels are compared only within their own canvas.
 */
namespace Lumenfold.Testing;

/// <summary>Reads the texts off what the canvases would draw, and finds those that a player could not read.</summary>
public static class ScreenAudit
{
    /// <summary>
    /// Differences of up to this much, in screen units, count as rounding.
    /// </summary>
    private const float Tolerance = 1;

    public static IEnumerable<(Label Label, List<DrawCommand> Lines)> Texts() => Host.Canvases.Shown.ToList().SelectMany(TextsOf);

    /// <summary>The faults of the screen's canvases. Those in the world may well leave the screen, or cross each other.</summary>
    public static IEnumerable<string> Faults() =>
        Host.Canvases.Shown.Where(canvas => canvas.Space != CanvasSpace.World).ToList().SelectMany(FaultsOf);

    private static IEnumerable<(Label Label, List<DrawCommand> Lines)> TextsOf(Canvas canvas) => Host.Canvases.Inspect(canvas)
        .Where(drawn => drawn is { Graphic: Label, Commands.Count: > 0 })
        .Select(drawn => ((Label)drawn.Graphic, drawn.Commands));

    private static IEnumerable<string> FaultsOf(Canvas canvas)
    {
        var texts = TextsOf(canvas).ToList();
        foreach (var (index, (label, lines)) in texts.Index())
        {
            if (label.IsCut)
                yield return $"\"{label.Text}\" ends in an ellipsis";

            // Measures what clipping takes from a line: losing 3 in width and nothing in height
            // gives a length of 3, which is a fault.
            if (!MayBeClipped(label) && lines.Exists(line => (line.ScreenArea.Size - Visible(line).Size).Length() > Tolerance))
                yield return $"\"{label.Text}\" is clipped";

            // Requiring an underscore and no lower-case letter spares texts that rightly equal
            // their key, such as a plain word.
            if (label.Text.Contains('_') && !label.Text.Any(char.IsLower) && label.Object.Get<LocalizedText>()?.Key == label.Text)
                yield return $"the key \"{label.Text}\" has no text";

            // Looking only at later labels reports each pair once.
            foreach (var (other, otherLines) in texts.Skip(index + 1))
            {
                // An open drop-down list may cover the texts beneath it, so labels are compared
                // only when both or neither are in such a list.
                if (IsOnTop(label) == IsOnTop(other) && lines.Exists(line => otherLines.Exists(second => Overlap(line, second))))
                    yield return $"\"{label.Text}\" overlaps \"{other.Text}\"";
            }
        }
    }

    private static Rect Visible(DrawCommand line) => line.ScreenArea.Intersect(line.Clip);

    private static bool Overlap(DrawCommand a, DrawCommand b) =>
        Visible(a).Intersect(Visible(b)) is { Width: > Tolerance, Height: > Tolerance };

    /// <summary>
    /// Scrolling content and typed text may run past their frame.
    /// </summary>
    private static bool MayBeClipped(Label label) =>
        label.Object.GetInParents<ScrollView>() is not null || label.Object.GetInParents<InputField>() is not null;

    /// <summary>
    /// A drop-down's own caption is not inside the list, so it counts as lying below.
    /// </summary>
    private static bool IsOnTop(Label label) =>
        label.Object.GetInParents<Dropdown>()?.Transform.FindChild(Dropdown.ListName) is { } list
        && list.Object.GetAllInChildren<Label>().Contains(label);
}
