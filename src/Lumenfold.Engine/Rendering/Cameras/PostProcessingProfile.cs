namespace Lumenfold.Engine.Rendering;

/// <summary>The effects applied to a camera's picture. One that is off costs nothing.</summary>
public sealed class PostProcessingProfile
{
    /// <summary>Darkens the inner corners where faces meet.</summary>
    public bool AmbientOcclusion { get; set; }

    /// <summary>Smooths the edges of the shapes, by drawing with several samples a pixel.</summary>
    public bool AntiAliasing { get; set; }

    /// <summary>Spreads the light of glowing surfaces (<see cref="Material.Glow"/>) around them.</summary>
    public bool Bloom { get; set; }

    /// <summary>Lays each frame over the fading ones before it, so that whatever moves leaves a trail.</summary>
    public bool MotionBlur { get; set; }
}
