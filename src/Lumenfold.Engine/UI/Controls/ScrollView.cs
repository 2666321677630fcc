namespace Lumenfold.Engine.UI;

/// <summary>A window on a content that may be taller. It follows the wheel, a drag, its bar, and the focus.</summary>
public sealed class ScrollView : UIComponent
{
    private const float FocusMargin = 28;
    private const float ShortestThumb = 32;

    private SceneObject? followed;
    private float? destination;

    /// <summary>A child that hangs on the top of the view.</summary>
    public required UIRect Content { get; init; }

    /// <summary>Shows where the view is. It hides while everything fits.</summary>
    public ScrollBar? Bar { get; init; }

    /// <summary>How quickly it brings the focused control into view, per second. At 0 it leaves that to others.</summary>
    public float FollowSpeed { get; set; } = 14;

    /// <summary>How far the content has moved up, in canvas units.</summary>
    public float Offset
    {
        get => Content.AnchoredPosition.Y;
        set => Content.AnchoredPosition = Content.AnchoredPosition with { Y = Math.Clamp(value, 0, Range) };
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => Range > 0 ? 1 - Offset / Range : 1;
        set => Offset = (1 - value) * Range;
    }

    private float Range => MathF.Max(0, Content.Size.Y + Rect.Padding.Total.Y - Rect.Size.Y);

    /// <summary>Scrolls by hand, which ends any following of the focus.</summary>
    public void ScrollBy(float distance) => (Offset, destination) = (Offset + distance, null);

    protected override void OnEnable() => followed = null;

    protected override void OnLateFrame()
    {
        if (followed != Host.Selection.Selected)
            Follow(Host.Selection.Selected);

        Offset = Maths.Lerp(Offset, destination ?? Offset, Time.UnscaledDelta * FollowSpeed);
        if (MathF.Abs(Offset - destination ?? 0) < 0.1f)
            destination = null;

        Bar?.Object.SetActive(Range > 1);
        if (Bar is { Object.ActiveSelf: true })
            Bar.Show(1 - VerticalPosition, MathF.Max(ShortestThumb, Bar.Rect.Size.Y * Rect.Size.Y / (Rect.Size.Y + Range)));
    }

    private void Follow(SceneObject? selected)
    {
        followed = selected;

        // What the pointer picks is in view already, and must not slide away from under it.
        if (FollowSpeed <= 0 || Host.Selection.FollowsPointer || selected?.GetInParents<ScrollView>() != this
            || selected.Get<UIRect>() is not { } control)
            return;

        var (view, bounds) = (Rect.Bounds, control.Bounds);
        float highest = Offset + bounds.Y - FocusMargin - view.Y;
        float lowest = Offset + bounds.Max.Y + FocusMargin - view.Max.Y;
        destination = Math.Clamp(MathF.Min(highest, MathF.Max(lowest, Offset)), 0, Range);
    }
}
