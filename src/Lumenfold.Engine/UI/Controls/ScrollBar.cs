namespace Lumenfold.Engine.UI;

/// <summary>The bar of the <see cref="ScrollView"/> above it, which the pointer can drag.</summary>
public sealed class ScrollBar : UIComponent, IDragListener
{
    /// <summary>A child that hangs on the top of the bar.</summary>
    public required UIRect Thumb { get; init; }

    public bool OnPress(Vector2 point)
    {
        OnDrag(point);
        return true;
    }

    public void OnDrag(Vector2 point)
    {
        var view = Object.GetInParents<ScrollView>()!;
        view.ScrollBy(0);
        view.VerticalPosition = 1 - (point.Y - Rect.Bounds.Y - Thumb.Size.Y / 2) / MathF.Max(1, Rect.Size.Y - Thumb.Size.Y);
    }

    internal void Show(float progress, float thumbLength)
    {
        Thumb.Height = thumbLength;
        Thumb.AnchoredPosition = new Vector2(0, -progress * (Rect.Size.Y - thumbLength));
    }
}
