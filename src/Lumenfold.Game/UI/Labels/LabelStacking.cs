/*
 * Each frame the label starts from its unlifted rectangle on the screen, jumps above the older
 * labels in its way, and eases its content towards the result. Age is the order of enabling in the
 * shared list, so a label enabled again counts as the youngest.
 */
namespace Lumenfold;

/// <summary>Lifts its label's content clear of the older labels that stack, as the name tags of adjacent figures must.</summary>
public sealed class LabelStacking : Component
{
    private const float Gap = 4;

    private static readonly PerRun<List<LabelStacking>> all = new(() => []);

    public UIRect content = null!;

    private float lift;

    /// <summary>Where on the screen it is heading.</summary>
    private Rect place;

    protected override void OnEnable() => all.Value.Add(this);

    protected override void OnDisable() => all.Value.Remove(this);

    protected override void OnLateFrame()
    {
        var canvas = Object.Require<Canvas>();
        var resting = Rect.Between(Vector2.Zero, canvas.Rect.Size + new Vector2(0, Gap)).Transformed(canvas.ToScreen);
        if (resting.IsEmpty)
            return;

        place = resting;
        // Each jump goes strictly upwards, so the loop ends. With a height of 20 and the other's Y
        // at 190, Y becomes 169.
        while (FindOlderInTheWay() is { } other)
            place = place with { Y = MathF.Floor(other.place.Y - place.Height) - 1 };

        // Turns screen distance into canvas units: 31 up at a height of 20, on a canvas 36 high,
        // gives 31 / 20 * 40 = 62.
        Easing.Approach(ref lift, (resting.Y - place.Y) / resting.Height * (canvas.Rect.Size.Y + Gap));
        content.AnchoredPosition = new Vector2(0, lift);
    }

    private LabelStacking? FindOlderInTheWay()
    {
        foreach (var other in all.Value)
        {
            // Only labels before this one count, so of two that overlap just the younger gives
            // way.
            if (other == this)
                break;

            if (!other.place.Intersect(place).IsEmpty)
                return other;
        }

        return null;
    }
}
