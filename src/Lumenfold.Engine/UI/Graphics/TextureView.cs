namespace Lumenfold.Engine.UI;

/// <summary>Shows what a camera has drawn into a texture. The picture covers the rectangle, and keeps its proportions.</summary>
public sealed class TextureView : Graphic
{
    public RenderTexture? Texture { get; set; }

    internal override void Draw(in Placement placement, List<DrawCommand> commands)
    {
        if (Texture is not null)
            commands.Add(placement.Command(DrawKind.Texture, placement.Inner, ColorIn(placement)) with { Texture = Texture });
    }
}
