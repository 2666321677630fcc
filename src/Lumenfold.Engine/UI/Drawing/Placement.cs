namespace Lumenfold.Engine.UI;

/// <summary>Where and how an element shows in this frame, with all that it inherits from the elements above it.</summary>
/// <param name="Focus">How far its control has taken on the look of the focus, from 0 to 1.</param>
internal readonly record struct Placement(UIRect Element, Matrix3x2 ToScreen, Rect Clip, float Alpha, float Focus)
{
    private const float DisabledAlpha = 0.35f;

    public Rect Area => Rect.Between(Vector2.Zero, Element.LaidOutSize);

    public Rect Inner => Rect.Between(Element.Padding.Start, Element.Padding.Start + Element.LaidOutSize - Element.Padding.Total);

    public Rect ScreenArea => Area.Transformed(ToScreen);

    public DrawCommand Command(DrawKind kind, Rect area, Color color) => new(kind, area, color, ToScreen, Clip);

    public bool Covers(Vector2 screenPoint) => Clip.Contains(screenPoint) && ScreenArea.Contains(screenPoint);

    /// <summary>Adds what the element's own group and control do to it.</summary>
    public Placement WithOwnLook()
    {
        float alpha = Alpha * (Element.Object.Get<CanvasGroup>()?.Alpha ?? 1);
        if (Element.Object.Get<Selectable>() is not { } control)
            return this with { Alpha = alpha };

        return this with
        {
            Alpha = control.Interactable ? alpha : alpha * DisabledAlpha,
            Focus = control.TakesFocus ? control.FocusLevel : Focus,
        };
    }

    public Placement Of(UIRect child)
    {
        var centre = child.LaidOutSize / 2;
        var (scale, turn) = (child.Transform.LocalScale, child.Transform.LocalRotation);
        var local = Matrix3x2.CreateScale(scale.X, scale.Y, centre)
            * Matrix3x2.CreateRotation(-2 * MathF.Atan2(turn.Z, turn.W), centre)
            * Matrix3x2.CreateTranslation(child.Corner);
        return new Placement(child, local * ToScreen, Element.ClipsChildren ? Clip.Intersect(ScreenArea) : Clip, Alpha, Focus);
    }
}
