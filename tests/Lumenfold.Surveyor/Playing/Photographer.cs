/*
 * Renders moments of a running headless game through an offscreen window and writes them as PNG
 * files. Adjust has to be applied to the platform before the game starts, since it hands over the
 * display size and the fonts of this object's graphics. TakeView and TakeOverview then picture the
 * scene as it stands, and both end in Save, which numbers files with one shared counter.
 */
using Lumenfold.Desktop;
using Lumenfold.Desktop.Drawing;
using Lumenfold.Desktop.Windowing;

namespace Lumenfold.Surveyor;

/// <summary>Draws moments of a headless game with the real renderer, into numbered files.</summary>
internal sealed class Photographer : IDisposable
{
    private readonly string folder;
    private readonly string language;
    private readonly SdlWindow window;
    private readonly WindowGraphics graphics;
    private int taken;

    public Photographer(Options options)
    {
        (folder, language) = (Directory.CreateDirectory(options.Pictures!).FullName, options.Language);
        window = SdlWindow.Offscreen(options.Screen);
        graphics = new WindowGraphics(window);
    }

    /// <summary>Gives the game the pictures' screen and language, and the letters that its texts are drawn in.</summary>
    public Platform Adjust(Platform platform)
    {
        platform.Display.Resize(window.Width, window.Height);
        return platform with { Fonts = graphics.Fonts, Language = language };
    }

    /// <summary>The screen as the player sees it.</summary>
    public void TakeView(string name)
    {
        graphics.Renderer.Draw(Host.Rendering);
        Save(name, new Picture(window.Width, window.Height));
    }

    /// <summary>The whole level at once, with a dot for each beat of a route.</summary>
    public void TakeOverview(LevelObjectHandler level, Board board, Route? route)
    {
        var (camera, origin) = (Camera.Main!, level.Transform.Position);
        var (position, size) = (camera.Transform.Position, camera.Size);
        // Bounds are taken in view coordinates, to fit the camera's angle. Aggregate throws if the
        // board has no solid block.
        var seen = board.CellsOf(block => block.IsSolid).Select(cell => camera.View.ToView(origin + cell)).ToList();
        var (low, high) = (seen.Aggregate(Vector3.Min), seen.Aggregate(Vector3.Max));
        camera.Transform.Position += camera.View.Right * (low.X + high.X) / 2 + camera.View.Up * (low.Y + high.Y) / 2;
        // Half the height to be shown, plus a margin: bounds 10 high and 32 wide at an aspect of
        // 1.6 give max(10, 20) / 2 + 2 = 12.
        camera.Size = MathF.Max(high.Y - low.Y, (high.X - low.X) / camera.Aspect) / 2 + 2;

        var dots = new SceneObject("Route").Spawn();
        foreach (var turn in route?.Turns ?? [])
        {
            new SceneObject("Dot").At(origin + turn.After.Cell + Vector3.Down / 2).Scaled(0.2f)
                .With(new Renderer(Mesh.Cube, Materials.PlayerSolo)).Spawn(dots.Transform);
        }

        Save("whole", new Picture(window.Width * 3 / 2, window.Height * 3 / 2));
        // The same game is played on after this picture, so the dots must vanish and the camera
        // return.
        dots.SetActive(false);
        (camera.Transform.Position, camera.Size) = (position, size);
    }

    public void Dispose()
    {
        graphics.Dispose();
        window.Dispose();
    }

    private void Save(string name, Picture picture)
    {
        graphics.Renderer.Capture(picture);
        // Numbers start at 00, and File.Create overwrites a file of the same name.
        using var file = File.Create(Path.Combine(folder, NumberText.Format("{0:00}-{1}.png", taken++, name)));
        new PictureEncoder().WritePng(picture, file);
    }
}
