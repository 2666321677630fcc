namespace Lumenfold;

/// <summary>A circle of another palette that grows out of its block, and swells by a fifth over each beat.</summary>
public abstract class EasedSplitCircle : OnRhythmPeriodic
{
    public float lerpSpeed = 10;

    /// <summary>The radius that it eases towards.</summary>
    public float radius = 2.5f;

    protected readonly PaletteBehaviour.SplitShape shape = new() { paletteName = "" };
    protected float lerpedRadius;

    // It runs on the palette writer, so that it outlasts the block.
    private Routine? fadeOut;

    public float AnimatedRadius => shape.radius;

    protected bool IsFadingOut => fadeOut is { IsRunning: true };

    protected override void OnFrame()
    {
        base.OnFrame();
        lerpedRadius = lerpSpeed > 0 ? Maths.Lerp(lerpedRadius, radius, lerpSpeed * Time.Delta) : radius;
        shape.position = Transform.Position;
    }

    protected override void OnDestroy() => lerpedRadius = 0;

    protected override void Action(float value) => shape.radius = (value / 5 + 1) * lerpedRadius;

    protected void GrowTo(float target)
    {
        fadeOut?.Stop();
        (radius, lerpedRadius, shape.radius) = (target, 0, 0);
        PaletteBehaviour.Instance.Raise(shape);
    }

    protected void StartFadeOut()
    {
        fadeOut?.Stop();
        fadeOut = PaletteBehaviour.IfPresent?.StartRoutine(FadeOut());
    }

    protected abstract IEnumerable<Wait> FadeOut();
}
