namespace Lumenfold.Engine.Rendering;

/// <summary>
/// The rarely set colours of a <see cref="Renderer"/>, kept aside until one is set: a large level has hundreds of
/// thousands of renderers, and few of them are ever tinted or flashed.
/// </summary>
internal sealed class RendererTint
{
    public Color? ColorOverride;

    public float Flash;
}
