namespace Lumenfold;

/// <summary>
/// Moves the pattern of its renderer's material along, while it is enabled. The place follows from the time, so the
/// pattern is where it should be when it comes back into sight.
/// </summary>
[OnlyInSight]
public sealed class ScrollTexture : Component
{
    /// <summary>In repeats of the pattern a second.</summary>
    public Vector2 Speed;

    private Material material = null!;

    /// <summary>The game time from which it has scrolled, moved on by the time that it spent disabled.</summary>
    private double start;

    private double? disabledAt;

    protected override void OnEnable()
    {
        if (disabledAt is { } since)
            start += Time.Scaled - since;

        disabledAt = null;
    }

    protected override void OnFirstFrame()
    {
        var renderer = Object.Require<Renderer>();
        renderer.Material = material = renderer.Material with { TextureOffset = Vector2.Zero };

        // The first frame scrolls by its own length, as every later one does.
        start = Time.Scaled - Time.Delta;
    }

    protected override void OnFrame()
    {
        var offset = Speed * (float)(Time.Scaled - start);
        material.TextureOffset = offset - Vector2.Round(offset, MidpointRounding.ToNegativeInfinity);
    }

    protected override void OnDisable() => disabledAt = Time.Scaled;
}
