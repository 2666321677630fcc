namespace Lumenfold.Engine.UI;

/// <summary>Something that shows in a rectangle. An object has one; a disabled one shows nothing.</summary>
public abstract class Graphic : UIComponent
{
    /// <summary>The colour drawn. Canvas groups above, and a control that is not interactable, make it fainter.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour that it turns while the control it belongs to has the focus.</summary>
    public Color? FocusColor { get; set; }

    internal Color ColorIn(in Placement placement)
    {
        var color = FocusColor is { } focused ? Color.Lerp(Color, focused, placement.Focus) : Color;
        return color.WithAlpha(color.A * placement.Alpha);
    }

    /// <param name="width">The width it has been given, once the height is asked for.</param>
    internal virtual Need Measure(int axis, float width) => default;

    internal abstract void Draw(in Placement placement, List<DrawCommand> commands);
}
