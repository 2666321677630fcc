namespace Lumenfold.Desktop.Drawing;

/// <summary>Draws the interface over the scene, on the same GL context. It may leave the context in any state.</summary>
internal interface IInterfacePainter
{
    /// <summary>Whether there is anything to paint for a camera, or, without one, on top of all cameras.</summary>
    bool HasContent(Camera? camera);

    void Paint(Camera? camera, in PaintTarget target);
}
