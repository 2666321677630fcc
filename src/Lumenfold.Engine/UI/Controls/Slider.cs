namespace Lumenfold.Engine.UI;

/// <summary>A value in a range. Left and right move it, unless its navigation names a neighbour on that side.</summary>
public class Slider : Selectable, IDragListener
{
    private float value;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    /// <summary>The value is always a whole number of these above <see cref="Min"/>.</summary>
    public float Step { get; set; } = 0.1f;

    /// <summary>Raised with the new value, whether the player moved it or code set <see cref="Value"/>.</summary>
    public Signal<float> Changed { get; } = new();

    /// <summary>The rectangle that the handle travels along.</summary>
    public UIRect? Track { get; set; }

    /// <summary>A floating child of the track, which reaches from its left end to the handle.</summary>
    public UIRect? Fill { get; set; }

    /// <summary>A floating child of the track.</summary>
    public Image? Handle { get; set; }

    /// <summary>The colour for a handle that has been taken hold of.</summary>
    public Color HighlightedColor { get; set; } = Color.White;

    /// <summary>
    /// Rounded to a whole number of <see cref="Step"/>s above <see cref="Min"/> when it is set, and read within
    /// <see cref="Min"/> and <see cref="Max"/>.
    /// </summary>
    public float Value
    {
        get => Math.Clamp(value, Min, Max);
        set
        {
            float before = Value;
            this.value = Min + MathF.Round((value - Min) / Step) * Step;
            if (Value != before)
                Changed.Raise(Value);
        }
    }

    public override void OnMove(MoveDirection direction)
    {
        if (direction is MoveDirection.Up or MoveDirection.Down || Navigation[direction] is not null)
            base.OnMove(direction);
        else
            Value += direction == MoveDirection.Left ? -Step : Step;
    }

    /// <summary>
    /// Takes a press whose x lies along the track, or up to 20 units beyond either end, and moves the value there.
    /// </summary>
    public virtual bool OnPress(Vector2 point)
    {
        const float Reach = 20;
        if (Track?.Bounds is not { } track || point.X < track.X - Reach || point.X > track.Max.X + Reach)
            return false;

        OnDrag(point);
        return true;
    }

    public void OnDrag(Vector2 point) => Value = Maths.Lerp(Min, Max, (point.X - Track!.Bounds.X) / Track.Size.X);

    protected override void OnLateFrame()
    {
        float reach = (Value - Min) / (Max - Min) * (Track?.Size.X ?? 0);
        Fill?.Width = reach;
        Handle?.Rect.AnchoredPosition = new Vector2(reach, 0);
    }
}
