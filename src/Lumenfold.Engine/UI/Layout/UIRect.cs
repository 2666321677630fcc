namespace Lumenfold.Engine.UI;

/// <summary>
/// An element's rectangle, in canvas units. It is placed by its parent's <see cref="LayoutGroup"/>, or else by its anchor.
/// The transform's scale and its turn about z apply around the rectangle's centre, and do not affect the layout.
/// </summary>
public sealed partial class UIRect : UIComponent
{
    public Extent Width { get; set => SetForLayout(ref field, value); } = Extent.Fit;

    public Extent Height { get; set => SetForLayout(ref field, value); } = Extent.Fit;

    /// <summary>Kept clear between the rectangle's edge and its text, sprite or children.</summary>
    public Edges Padding { get; set => SetForLayout(ref field, value); }

    /// <summary>The point of the parent that the rectangle hangs on; see <see cref="Anchors"/>.</summary>
    public Vector2 Anchor { get; set => SetForLayout(ref field, value); } = Anchors.Center;

    /// <summary>The rectangle's own point that meets the anchor. Without one, it is the like point: corner in corner.</summary>
    public Vector2? Pivot { get; set => SetForLayout(ref field, value); }

    /// <summary>Hangs on its anchor even in a layout group, ignores the parent's padding, and adds nothing to its size.</summary>
    public bool Floats { get; set => SetForLayout(ref field, value); }

    /// <summary>How far it is moved from its place, with y upwards. Moving it is free: nothing is laid out again.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Hides whatever its children show outside it.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>Drawn after the rest of its canvas, and clipped by nothing.</summary>
    public bool OnTop { get; set; }

    /// <summary>The size that the layout gave it.</summary>
    public Vector2 Size
    {
        get
        {
            Canvas?.EnsureLayout();
            return size;
        }
    }

    /// <summary>Where it lies on its canvas, measured from the top left.</summary>
    public Rect Bounds
    {
        get
        {
            Canvas?.EnsureLayout();
            var corner = Vector2.Zero;
            for (var rect = this; rect is not null && !rect.IsCanvasRoot; rect = rect.Parent)
                corner += rect.Corner;

            return new Rect(corner.X, corner.Y, size.X, size.Y);
        }
    }

    internal UIRect? Parent => Transform.Parent?.Object.Get<UIRect>();

    /// <summary>Its top left corner, from its parent's.</summary>
    internal Vector2 Corner => place + new Vector2(AnchoredPosition.X, -AnchoredPosition.Y);

    internal Vector2 LaidOutSize => size;

    private bool IsCanvasRoot => Object.Get<Canvas>() is not null;

    /// <summary>Gives a live element another parent.</summary>
    public void MoveUnder(Transform parent)
    {
        InvalidateLayout();
        Transform.SetParent(parent);
        InvalidateLayout();
    }
}
