namespace Lumenfold;

/// <summary>A bar that is filled from the left.</summary>
public sealed class ProgressBar : UIComponent
{
    public required UIRect fill;

    /// <summary>From 0 to 1.</summary>
    public float Value { get; set; }

    protected override void OnLateFrame() => fill.Width = Rect.Size.X * Maths.Clamp01(Value);
}
