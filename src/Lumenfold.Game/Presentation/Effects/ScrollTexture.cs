namespace Lumenfold;

/// <summary>
/// Moves the pattern of its renderer's material along, while it is enabled. The place follows from the game time alone, so
/// every fall scrolls in step, and the pattern is where it should be when it comes back into sight or is shown again.
/// </summary>
[OnlyInSight]
public sealed class ScrollTexture : Component
{
    /// <summary>In repeats of the pattern a second.</summary>
    public Vector2 Speed;

    /// <summary>Its own copy, made when it first scrolls: in its first frame hook, which may come before drawing late.</summary>
    private Material? material;

    protected override void OnFrame()
    {
        if (material is null)
        {
            var renderer = Object.Require<Renderer>();
            renderer.Material = material = renderer.Material with { TextureOffset = Vector2.Zero };
        }

        var offset = Speed * (float)Time.Scaled;
        material.TextureOffset = offset - Vector2.Round(offset, MidpointRounding.ToNegativeInfinity);
    }
}
