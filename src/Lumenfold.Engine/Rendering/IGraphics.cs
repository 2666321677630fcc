namespace Lumenfold.Engine.Rendering;

/// <summary>The device that turns the scene into pixels.</summary>
public interface IGraphics
{
    /// <summary>Draws the frame, interface included.</summary>
    void Draw(RenderWorld world);

    /// <summary>
    /// Fills a picture with the frame just drawn; call it after <c>Wait.EndOfFrame</c>. A smaller picture than the screen
    /// gets it scaled down; for a larger one it is drawn again, in finer detail.
    /// </summary>
    void Capture(Picture picture);
}
