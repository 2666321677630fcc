namespace Lumenfold.Engine.Rendering;

/// <summary>Pictures of the game as a player sees it, written to the user folder.</summary>
public static class Screenshot
{
    /// <summary>A routine that captures this frame at a multiple of its size, and has a thread write it as a PNG.</summary>
    /// <param name="written">Told on the main thread whether the file now holds the picture. A failure is logged.</param>
    public static IEnumerable<Wait> Save(string path, int supersize, Action<bool>? written = null)
    {
        yield return Wait.EndOfFrame;

        var picture = new Picture(Host.Display.Width * supersize, Host.Display.Height * supersize);
        Host.Platform.Graphics.Capture(picture);
        var (folder, encoder) = (Host.UserFolder, Host.Platform.PictureEncoder);
        bool stored = false;
        Worker.Start(
            "PNG encoder",
            () => stored = folder.Write(path, file => encoder.WritePng(picture, file)),
            then: written is null ? null : () => written(stored));
    }
}
