namespace Lumenfold.Engine.Rendering;

/// <summary>The effects applied to a camera's picture. One that is off costs nothing.</summary>
public sealed class PostProcessingProfile
{
    public bool AmbientOcclusion { get; set; }

    public bool AntiAliasing { get; set; }

    public bool Bloom { get; set; }

    public bool MotionBlur { get; set; }
}
