namespace Lumenfold;

/// <summary>Moves the pattern of its renderer's material along.</summary>
public sealed class ScrollTexture : Component
{
    /// <summary>In repeats of the pattern a second.</summary>
    public Vector2 Speed;

    private Material material = null!;

    protected override void OnFirstFrame()
    {
        var renderer = Object.Require<Renderer>();
        renderer.Material = material = renderer.Material with { TextureOffset = Vector2.Zero };
    }

    protected override void OnFrame()
    {
        var offset = material.TextureOffset + Speed * Time.Delta;
        material.TextureOffset = offset - Vector2.Round(offset, MidpointRounding.ToNegativeInfinity);
    }
}
