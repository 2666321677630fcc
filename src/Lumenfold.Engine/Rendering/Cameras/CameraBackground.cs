namespace Lumenfold.Engine.Rendering;

/// <summary>What a camera shows where no object is.</summary>
public enum CameraBackground
{
    /// <summary>The palettes' background colours; its own background colour until a palette has been written.</summary>
    Palette,

    /// <summary>The camera's <see cref="Camera.BackgroundColor"/>.</summary>
    Color,

    /// <summary>Whatever the cameras of lower depth have drawn.</summary>
    None,
}
