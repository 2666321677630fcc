namespace Lumenfold.Engine.Rendering;

/// <summary>A picture as large as the screen, which cameras draw into and other cameras and the interface show.</summary>
public sealed class RenderTexture(string name)
{
    public override string ToString() => name;
}
