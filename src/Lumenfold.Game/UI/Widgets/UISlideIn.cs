namespace Lumenfold;

/// <summary>Slides its element in from an edge of the screen, and out again.</summary>
public sealed class UISlideIn : UIComponent
{
    /// <summary>The way it moves as it comes in.</summary>
    public Direction SlideDirection;

    public float Margin;

    private float m_scale;

    public enum Direction
    {
        Up,
        Down,
        Left,
        Right,
    }

    public bool Visible { get; set; }

    protected override void OnFrame()
    {
        Easing.Approach(ref m_scale, Visible ? 1 : 0);
        var (position, far) = (Rect.AnchoredPosition, Rect.Size + new Vector2(Margin));
        Rect.AnchoredPosition = SlideDirection switch
        {
            Direction.Up => position with { Y = Maths.Lerp(-Margin, far.Y, m_scale) },
            Direction.Down => position with { Y = Maths.Lerp(far.Y, -Margin, m_scale) },
            Direction.Left => position with { X = Maths.Lerp(-Margin, far.X, m_scale) },
            Direction.Right => position with { X = Maths.Lerp(far.X, -Margin, m_scale) },
            _ => throw new InvalidOperationException("invalid SlideDirection"),
        };
    }
}
