namespace Lumenfold.Fault.Tests;

/// <summary>Works out what a real renderer would draw, on some of the frames. A fault in that would end the real game.</summary>
internal sealed class DryGraphics : IGraphics
{
    private const int FramesApart = 11;

    private readonly List<DrawCommand> commands = [];

    public void Draw(RenderWorld world)
    {
        if (Time.FrameCount % FramesApart != 0)
            return;

        commands.Clear();
        foreach (var list in world.BuildDrawLists())
        {
            Host.Canvases.Draw(list.Camera, commands);
            if (list.Monitor is { } monitor)
                Host.Canvases.Draw(monitor, commands);
        }

        Host.Canvases.Draw(null, commands);
    }

    public void Capture(Picture picture) { }
}
