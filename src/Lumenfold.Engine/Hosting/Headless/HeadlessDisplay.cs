namespace Lumenfold.Engine.Hosting.Headless;

/// <summary>A window that nobody sees.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public float DotsPerInch => 96;

    public IReadOnlyList<Resolution> Resolutions { get; } = [new(960, 540, 60), new(1280, 720, 60), new(1920, 1080, 60)];

    public bool Fullscreen { get; set; }

    public bool CursorVisible { get; set; } = true;

    public ScreenOrientation Orientation { get; set; }

    public int TargetFrameRate { get; set; } = 60;

    public void Resize(int width, int height) => (Width, Height) = (width, height);
}
